/*
 * Binds the shared completion screen to the tractor mode and overrides SaysLoading to true.
 */
using Ironyard.Game.Menus;

namespace Ironyard.Game.Missions;

/// <summary>The tractor levels' completion screen.</summary>
public sealed class SuccessTraktor : CompletionScreen
{
    public override GameMode Mode => GameModes.Tractor;
    protected override bool SaysLoading => true;
}
