using System.Numerics;
using Ironyard.Game.Missions.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Levels;

/// <summary>
/// Moves a level's panels into the column on the left that the crane's dashboard leaves free: the
/// switches run along the top, the pads down the right and the crane panel sits at the bottom left.
/// </summary>
public static class VincHudLayout
{
    private static readonly (string Panel, Vector2 At)[] Column =
    [
        ("LevelInfo", new Vector2(16, 96)),
        ("Elapsed", new Vector2(16, 254)),
        ("TimeLimit", new Vector2(16, 324)),
        ("Hits", new Vector2(226, 324)),
    ];

    public static void Arrange(LevelHud hud) => hud.PlaceTopLeft(Column);
}
