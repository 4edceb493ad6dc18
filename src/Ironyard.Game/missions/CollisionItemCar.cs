using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>A parked car: counts collisions like any obstacle, and a hit sets off its alarm for good.</summary>
public sealed class CollisionItemCar : CollisionItem
{
    /// <summary>The lamps the alarm blinks (lights, or the lamps' renderers).</summary>
    public List<Behaviour> AlarmLights = new();
    public float AlarmDelay;

    private Routine? _alarm;

    protected override void Counted()
    {
        // One alarm blinks; a second started later would toggle the lamps out of step with it.
        if (_alarm is not { IsRunning: true }) _alarm = StartRoutine(Alarm());
        GetComponent<AudioSource>()?.Play();
    }

    private IEnumerator Alarm()
    {
        while (true)
        {
            yield return new WaitForSeconds(AlarmDelay);
            foreach (var light in AlarmLights)
                if (light != null) light.Enabled = !light.Enabled;
        }
    }
}
