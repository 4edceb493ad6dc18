/*
 * Shortens the inherited cycle to three phases: semState 1 and 2 give each way its green and arrow
 * at once, and 3 is the pedestrians' turn. Way switching, timing and the restart from zero come
 * from the base classes; the overrides keep the arrow in step with the green as it is lit, blinked
 * and put out.
 */
using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>Two ways in turn, each with its turn arrow lit together with its green, then the pedestrians.</summary>
public class TogetherArrowSemaphoreSystem : StandardSemaphoreSystem
{
    protected override void SetFlow()
    {
        semState = (semState + 1) % 4;
        ChooseWay();
        if (semState == 3)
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

    protected override void GreenOn(ViewCarSemaphore head)
    {
        base.GreenOn(head);
        head.ChangeArrow(true);
    }

    protected override void FlickLamps(bool on)
    {
        if (flickType == FlickType.CarGreen)
            foreach (var head in curCarLights)
            {
                head.ChangeGreenEmission(on);
                head.ChangeArrowEmission(on);
            }
        else if (flickType == FlickType.PeopleGreen) base.FlickLamps(on);
    }

    protected override void EndFlick()
    {
        if (flickType == FlickType.Arrow)
        {
            greenFlicking = false;
            return;
        }
        base.EndFlick();
    }

    protected override void EndCarGreen()
    {
        // Replaces the base step rather than extending it; ChangeArrow raises its own event, so
        // the sides lose the arrow together with the green.
        foreach (var head in curCarLights)
        {
            head.ChangeGreen(false);
            head.ChangeArrow(false);
            head.ChangeYellow(true);
        }
        YellowOff();
    }
}
