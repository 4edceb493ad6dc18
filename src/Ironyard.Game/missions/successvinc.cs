using Ironyard.Game.Menus;

namespace Ironyard.Game.Missions;

/// <summary>The crane levels' completion screen; its retry leaves the button's label as it is.</summary>
public sealed class successvinc : CompletionScreen
{
    public override GameMode Mode => GameModes.Crane;
}
