using System.Collections;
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
    protected abstract IEnumerator YellowOn();
    protected abstract IEnumerator Green();
    public abstract IEnumerator YellowOff();
    public abstract IEnumerator Red();
    protected abstract IEnumerator PeopleLights();

    protected override void OnStart() => SetFlow();

    protected override void OnUpdate()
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
