namespace Ironyard.Game.Menus;

/// <summary>The dozer mode's level panel: unlike the others it also takes the counter's own level.</summary>
public sealed class LevelSelect : LevelPanel
{
    public override GameMode Mode => GameModes.Dozer;

    protected override bool Accepts(int id) => id <= temp;

    protected override void LogCreated(int counter)
    {
        Log.Info("level normal");
        base.LogCreated(counter);
    }
}
