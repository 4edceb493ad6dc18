/*
 * Extends the cycle to five phases counted by semState: 1 and 2 are the straight-on greens, 3 and
 * 4 the arrows, 5 the pedestrians. SetFlow advances the count before choosing, and
 * ChangeSemaphoreState flips the way between phases, so a start on the first way runs first,
 * second, first, second, pedestrians. Timed steps, flicker and yellow come from the base class.
 */
using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>
/// Two ways: each way's straight-on phase, then each way's turn-arrow phase, then the pedestrians.
/// </summary>
public class StandardSemaphoreSystem : OneWaySemaphoreSystem
{
    public int semState;
    /// <summary>The way that starts every cycle, as it was when the crossing was built.</summary>
    public bool cachedWay;
    public ViewCarSemaphore[] secondWayCarLights = Array.Empty<ViewCarSemaphore>();
    public float arrowTime;
    /// <summary>The next phase's way: true the first, false the second.</summary>
    public bool blockFirstWay;

    protected override void CreationStep()
    {
        base.CreationStep();
        foreach (var head in secondWayCarLights) head.ChangeRed(true);
        cachedWay = blockFirstWay;
    }

    protected void ChooseWay() => curCarLights = blockFirstWay ? firstWayCarLights : secondWayCarLights;

    protected override void SetFlow()
    {
        semState = (semState + 1) % 6;
        ChooseWay();
        if (semState < 3)
        {
            flickType = FlickType.CarGreen;
            YellowOn();
        }
        else if (semState < 5)
        {
            flickType = FlickType.Arrow;
            Arrow();
        }
        else
        {
            flickType = FlickType.PeopleGreen;
            PeopleLights();
        }
    }

    protected override void ChangeSemaphoreState()
    {
        // Zero means the pedestrian phase has just ended: the cycle restarts on cachedWay, where
        // another flip would hand it to the other way.
        if (semState >= 1) blockFirstWay = !blockFirstWay;
        else blockFirstWay = cachedWay;
        SetFlow();
    }

    protected override void FlickLamps(bool on)
    {
        if (flickType == FlickType.Arrow)
            foreach (var head in curCarLights) head.ChangeArrowEmission(on);
        else base.FlickLamps(on);
    }

    protected override void EndFlick()
    {
        if (flickType != FlickType.Arrow)
        {
            base.EndFlick();
            return;
        }
        greenFlicking = false;
        foreach (var head in curCarLights) head.ChangeArrow(false);
        Red();
    }

    protected override void EndPeopleGreen()
    {
        PeopleToRed();
        // Set before the red pause, so that ChangeSemaphoreState sees a new cycle and SetFlow then
        // steps to 1.
        semState = 0;
        Red();
    }

    protected void Arrow()
    {
        // The head's red is left on, and no yellow comes before or after the arrow.
        foreach (var head in curCarLights) head.ChangeArrow(true);
        After(arrowTime, Then.Flick);
    }
}
