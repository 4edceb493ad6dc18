/*
 * Ties the shared panel to the dozer's keys and logs a line before the base's counter.
 */
namespace Ironyard.Game.Menus;

/// <summary>The dozer mode's level panel.</summary>
public sealed class LevelSelect : LevelPanel
{
    public override GameMode Mode => GameModes.Dozer;

    protected override void LogCreated(int counter)
    {
        Log.Info("level normal");
        base.LogCreated(counter);
    }
}
