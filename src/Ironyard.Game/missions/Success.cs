using Ironyard.Game.Menus;

namespace Ironyard.Game.Missions;

/// <summary>A dozer completion screen that grants the level three stars on continue.</summary>
public sealed class Success : CompletionScreen
{
    public override GameMode Mode => GameModes.Dozer;
    protected override bool LogsNewCounter => true;

    protected override void BeforeAdvance() =>
        Prefs.SetInt(PrefKeys.Star(Mode.SelectedLevel(Prefs)), 3);
}
