/*
 * Binds the inherited completion flow to the forklift mode and answers true to SaysLoading.
 */
using Ironyard.Game.Menus;

namespace Ironyard.Game.Missions;

/// <summary>The forklift levels' completion screen.</summary>
public sealed class successforklift : CompletionScreen
{
    public override GameMode Mode => GameModes.Forklift;
    protected override bool SaysLoading => true;
}
