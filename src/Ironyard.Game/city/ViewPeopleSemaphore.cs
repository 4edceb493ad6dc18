namespace Ironyard.Game.City;

/// <summary>A pedestrian head: red and green; its green raises an event.</summary>
public class ViewPeopleSemaphore : TLGraphicsControl
{
    public event Action<bool>? OnPeopleGreenChanged;

    public override void ChangeGreen(bool state)
    {
        base.ChangeGreen(state);
        OnPeopleGreenChanged?.Invoke(state);
    }
}
