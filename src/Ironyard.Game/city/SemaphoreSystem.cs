using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>
/// A signalled crossing's controller: an endless cycle of phases in which one approach's car lights
/// or the pedestrian lights go green, flicker, turn yellow and red. It only switches the heads; the
/// crossing sides listen to them. Its own volume tells cars and bicycles they are inside the crossing.
/// </summary>
public abstract class SemaphoreSystem : Behaviour
{
    /// <summary>Which lamps the current flicker blinks.</summary>
    public enum FlickType { CarGreen = 0, Arrow = 1, PeopleGreen = 2 }

    public FlickType flickType;
    public int currentFlickCount;
    public float currentFlickRate;
    public bool greenFlicking;
    public bool currentFlickerState;
    public ViewPeopleSemaphore[] allPeopleLights = Array.Empty<ViewPeopleSemaphore>();
    public float greenTime, yellowTime, redTime, peopleTime;
    public float flickRate;
    public int maxFlickCount;

    protected abstract void SetFlow();
    protected abstract void ChangeSemaphoreState();
    protected abstract void StartFlick();
    protected abstract void Flick();
    protected abstract void EndFlick();
    protected abstract void YellowOn();
    protected abstract void Green();
    public abstract void YellowOff();
    public abstract void Red();
    protected abstract void PeopleLights();

    /// <summary>What a phase goes on with once its time is up.</summary>
    protected enum Then { Nothing, Green, Flick, YellowOffEnds, ChangeState }

    // One timed step at a time, read each frame: a routine per phase made garbage at every change.
    private Then _then;
    private float _thenAt;

    /// <summary>Goes on with <paramref name="then"/> after this many seconds of game time.</summary>
    protected void After(float seconds, Then then)
    {
        _then = then;
        _thenAt = Time.Time + seconds;
    }

    /// <summary>The step a phase waited for.</summary>
    protected abstract void Continue(Then then);

    protected override void OnStart() => SetFlow();

    protected override void OnUpdate()
    {
        Flicker();
        // After the flicker, as a phase's routine went on after the frame's work.
        if (_then == Then.Nothing || Time.Time < _thenAt) return;
        var then = _then;
        _then = Then.Nothing;
        Continue(then);
    }

    private void Flicker()
    {
        if (!greenFlicking) return;
        if (currentFlickCount < maxFlickCount)
        {
            currentFlickRate -= Time.DeltaTime;
            if (currentFlickRate < 0) Flick();
        }
        else EndFlick();
    }

    protected override void OnTriggerStay(Collider other) => MarkInside(other, true);
    protected override void OnTriggerExit(Collider other) => MarkInside(other, false);

    private static void MarkInside(Collider other, bool inside)
    {
        var o = other.SceneObject;
        if (o.CompareTag(CityTags.Car) && o.GetComponentInParent<CarAgent>() is { } car) car.insideSemaphore = inside;
        else if (o.CompareTag(CityTags.Bicycle) && o.GetComponentInParent<BicycleAgent>() is { } bike) bike.insideSemaphore = inside;
    }
}
