using Ironyard.Game.Menus;

namespace Ironyard.Game.Missions;

/// <summary>A dozer completion screen that marks its manager's target as fully occupied before going on.</summary>
public sealed class successparket : CompletionScreen
{
    public ParkingManager? parksistem;

    public override GameMode Mode => GameModes.Dozer;
    protected override bool LogsNewCounter => true;

    protected override void BeforeAdvance()
    {
        if (parksistem == null) return;
        parksistem.tFront = parksistem.tBack = true;
        parksistem.t1 = parksistem.t2 = parksistem.t3 = parksistem.t0 = true;
    }
}
