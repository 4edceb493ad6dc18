using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>What a level scene shows when the selected level does not exist: the mode is done, back to the menu.</summary>
public static class ModeCompletePanel
{
    public const int SortOrder = 20;

    /// <summary>The hidden panel, on a canvas of its own over every level's interface.</summary>
    public static SceneObject Build(Engine engine)
    {
        var canvas = Ui.Canvas(engine, "ModeCompleteCanvas", SortOrder).SceneObject;
        var (menu, panel) = MenuFrame.Build(canvas, "ModeComplete", "MODE COMPLETE", UiPalette.Gold, new Vector2(600, 400));
        StarIcon.Row(panel, "AllStars", Anchor.Top, new Vector2(0, 84), 3);
        MenuFrame.Line(panel, "NoSuchLevel", "There is no further level here.", 204, 26, UiPalette.Text).Bold = true;
        MenuFrame.Line(panel, "PickAnother", "Every level of this mode is behind you.", 246, 21, UiPalette.TextDim);
        MenuFrame.FootButton(panel, "Exit", "Back to menu", 0, 1, () => LevelExits.ToMenu(engine));
        return menu;
    }
}
