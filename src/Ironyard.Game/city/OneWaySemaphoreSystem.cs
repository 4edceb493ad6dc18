using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>One way of car lights alternating with the pedestrian lights.</summary>
public class OneWaySemaphoreSystem : SemaphoreSystem
{
    public ViewCarSemaphore[] curCarLights = Array.Empty<ViewCarSemaphore>();
    /// <summary>The next phase is the pedestrians'.</summary>
    public bool peopleSemaphoreState;
    public ViewCarSemaphore[] firstWayCarLights = Array.Empty<ViewCarSemaphore>();

    protected override void OnCreate() => CreationStep();

    protected virtual void CreationStep()
    {
        foreach (var head in firstWayCarLights) head.ChangeRed(true);
        foreach (var head in allPeopleLights) head.ChangeRed(true);
        curCarLights = firstWayCarLights;
    }

    protected override void SetFlow()
    {
        if (peopleSemaphoreState)
        {
            flickType = FlickType.PeopleGreen;
            StartRoutine(PeopleLights());
        }
        else
        {
            flickType = FlickType.CarGreen;
            StartRoutine(YellowOn());
        }
    }

    protected override void ChangeSemaphoreState()
    {
        peopleSemaphoreState = !peopleSemaphoreState;
        SetFlow();
    }

    protected override void StartFlick()
    {
        greenFlicking = true;
        currentFlickCount = 0;
        currentFlickRate = flickRate;
    }

    protected override void Flick()
    {
        currentFlickRate = flickRate;
        bool wasOn = currentFlickerState;
        currentFlickerState = !currentFlickerState;
        if (wasOn) currentFlickCount++;
        FlickLamps(!wasOn);
    }

    /// <summary>The glow the flicker blinks, by <see cref="SemaphoreSystem.flickType"/>.</summary>
    protected virtual void FlickLamps(bool on)
    {
        if (flickType == FlickType.CarGreen)
            foreach (var head in curCarLights) head.ChangeGreenEmission(on);
        else if (flickType == FlickType.PeopleGreen)
            foreach (var head in allPeopleLights) head.ChangeGreenEmission(on);
    }

    protected override void EndFlick()
    {
        greenFlicking = false;
        if (flickType == FlickType.CarGreen) EndCarGreen();
        else if (flickType == FlickType.PeopleGreen) EndPeopleGreen();
    }

    protected virtual void EndCarGreen()
    {
        foreach (var head in curCarLights)
        {
            head.ChangeGreen(false);
            head.ChangeYellow(true);
        }
        StartRoutine(YellowOff());
    }

    protected void PeopleToRed()
    {
        foreach (var head in allPeopleLights)
        {
            head.ChangeGreen(false);
            head.ChangeRed(true);
        }
    }

    protected virtual void EndPeopleGreen()
    {
        PeopleToRed();
        StartRoutine(Red());
    }

    protected override IEnumerator YellowOn()
    {
        foreach (var head in curCarLights) head.ChangeYellow(true);
        yield return new WaitForSeconds(yellowTime);
        StartRoutine(Green());
    }

    protected override IEnumerator Green()
    {
        foreach (var head in curCarLights) GreenOn(head);
        yield return new WaitForSeconds(greenTime);
        StartFlick();
    }

    /// <summary>One head's switch to green.</summary>
    protected virtual void GreenOn(ViewCarSemaphore head)
    {
        head.ChangeRed(false);
        head.ChangeYellow(false);
        head.ChangeGreen(true);
    }

    public override IEnumerator YellowOff()
    {
        foreach (var head in curCarLights) head.ChangeYellow(true);
        yield return new WaitForSeconds(yellowTime);
        foreach (var head in curCarLights) head.ChangeYellow(false);
        StartRoutine(Red());
    }

    public override IEnumerator Red()
    {
        foreach (var head in curCarLights) head.ChangeRed(true);
        yield return new WaitForSeconds(redTime);
        ChangeSemaphoreState();
    }

    protected override IEnumerator PeopleLights()
    {
        foreach (var head in allPeopleLights)
        {
            head.ChangeRed(false);
            head.ChangeGreen(true);
        }
        yield return new WaitForSeconds(peopleTime);
        StartFlick();
    }
}
