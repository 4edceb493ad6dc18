/*
 * Runs the crossing as a chain of timed steps: a phase method switches heads and books its
 * successor with After, and the base update hands that step to Continue when it is due. A car
 * phase goes yellow, green, flicker, yellow, red; a pedestrian phase goes green, flicker, red;
 * then ChangeSemaphoreState picks the next. Only one step is booked at a time, so a path that ends
 * without booking one or starting the flicker would halt the cycle.
 */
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
            PeopleLights();
        }
        else
        {
            flickType = FlickType.CarGreen;
            YellowOn();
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
        // Only a tick that turns the glow off is counted, so a flicker is maxFlickCount on-off
        // pairs: from a false state with a maximum of 2, the ticks go on, off, on, off, and
        // EndFlick follows on the next frame. The state is then false again, ready for the next
        // flicker.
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
        // Cleared before the end step, or the base update would call EndFlick again each frame and
        // keep pushing the booked step back.
        greenFlicking = false;
        if (flickType == FlickType.CarGreen) EndCarGreen();
        else if (flickType == FlickType.PeopleGreen) EndPeopleGreen();
    }

    protected virtual void EndCarGreen()
    {
        // ChangeGreen raises the head's event, so crossing sides still see green through the whole
        // flicker, which touches only the glow, and lose it here.
        foreach (var head in curCarLights)
        {
            head.ChangeGreen(false);
            head.ChangeYellow(true);
        }
        YellowOff();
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
        Red();
    }

    protected override void YellowOn()
    {
        // Red is left lit beside the yellow; GreenOn puts both out.
        foreach (var head in curCarLights) head.ChangeYellow(true);
        After(yellowTime, Then.Green);
    }

    protected override void Green()
    {
        foreach (var head in curCarLights) GreenOn(head);
        After(greenTime, Then.Flick);
    }

    /// <summary>One head's switch to green.</summary>
    protected virtual void GreenOn(ViewCarSemaphore head)
    {
        head.ChangeRed(false);
        head.ChangeYellow(false);
        head.ChangeGreen(true);
    }

    /// <summary>
    /// Yellow stays lit for yellowTime here; Continue puts it out at YellowOffEnds and goes on to
    /// red.
    /// </summary>
    public override void YellowOff()
    {
        foreach (var head in curCarLights) head.ChangeYellow(true);
        After(yellowTime, Then.YellowOffEnds);
    }

    public override void Red()
    {
        foreach (var head in curCarLights) head.ChangeRed(true);
        After(redTime, Then.ChangeState);
    }

    protected override void PeopleLights()
    {
        foreach (var head in allPeopleLights)
        {
            head.ChangeRed(false);
            head.ChangeGreen(true);
        }
        After(peopleTime, Then.Flick);
    }

    protected override void Continue(Then then)
    {
        switch (then)
        {
            case Then.Green: Green(); break;
            case Then.Flick: StartFlick(); break;
            case Then.YellowOffEnds:
                foreach (var head in curCarLights) head.ChangeYellow(false);
                Red();
                break;
            case Then.ChangeState: ChangeSemaphoreState(); break;
        }
    }
}
