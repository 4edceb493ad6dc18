using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>
/// The truck's indicators point the way: the lamp nearer the next checkpoint blinks, the other
/// stays dark. Lamp 0 is the left indicator, lamp 1 the right.
/// </summary>
public sealed class FlashLight : Behaviour
{
    public Light[] flashLights = Array.Empty<Light>();
    public Transform? tLeft, tRight;
    public SceneObject? tTarget;
    public float distanceLeft, distanceRight;
    public float flashTime = 0.47f;
    public bool isActive;
    public bool fRight, fLeft;

    // The lamp blinking now and when it began, its first half period dark; null when none blinks.
    // Worked out each frame rather than in a routine per switch, which made garbage at every turn.
    private Light? _blinking;
    private float _blinkStart;
    private bool _cancelled;

    public void SetTarget(SceneObject? target) => tTarget = target;

    protected override void OnCreate() => StartRoutine(FindLamps());

    private IEnumerator FindLamps()
    {
        yield return WaitForEndOfFrame.Instance;
        if (flashLights.Length < 2) yield break;
        tLeft = flashLights[0].Transform;
        tRight = flashLights[1].Transform;
    }

    protected override void OnUpdate()
    {
        PointTheWay();
        if (_blinking != null)
            _blinking.Intensity = (int)((Time.Time - _blinkStart) / flashTime) % 2 == 0 ? 0f : 1f;
    }

    private void PointTheWay()
    {
        if (tTarget == null || tTarget.IsDestroyed || !isActive || tLeft == null || tRight == null) return;
        var target = tTarget.Transform.Position;
        distanceLeft = System.Numerics.Vector3.Distance(tLeft.Position, target);
        distanceRight = System.Numerics.Vector3.Distance(tRight.Position, target);
        if (distanceLeft > distanceRight)
        {
            if (!fRight) BlinkRight();
        }
        else if (distanceLeft < distanceRight)
        {
            if (!fLeft) BlinkLeft();
        }
        else
        {
            _blinking = null;
            // Said once as the target comes dead ahead, not every frame it stays there.
            if (!_cancelled) Log.Info("Cancel");
            _cancelled = true;
            return;
        }
        _cancelled = false;
    }

    private void BlinkRight()
    {
        fRight = true;
        fLeft = false;
        Blink(flashLights[1], flashLights[0]);
    }

    private void BlinkLeft()
    {
        fLeft = true;
        fRight = false;
        Blink(flashLights[0], flashLights[1]);
    }

    private void Blink(Light lamp, Light other)
    {
        other.Intensity = 0f;
        _blinking = lamp;
        _blinkStart = Time.Time;
    }
}
