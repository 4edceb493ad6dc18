/*
 * Ties the shared panel to the forklift's keys and logs each level asked for, even a locked one.
 */
namespace Ironyard.Game.Menus;

/// <summary>The forklift mode's level panel.</summary>
public sealed class LevelSelectForklift : LevelPanel
{
    public override GameMode Mode => GameModes.Forklift;

    protected override void LogSelected(int id) => Log.Info("seçilen level" + id);
}
