using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>What every level menu stands on: the game dimmed behind it, a panel and a title.</summary>
public static class MenuFrame
{
    public const float ButtonHeight = 60;

    /// <summary>A hidden menu over the whole canvas; returns the menu (to show) and its panel (to fill).</summary>
    public static (SceneObject Menu, SceneObject Panel) Build(SceneObject canvas, string name, string title, Color titleColor, Vector2 size)
    {
        var menu = Ui.Image(canvas, name, null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Dim).SceneObject;
        var panel = Ui.Panel(menu, "Panel", Anchor.Center, Vector2.Zero, size).SceneObject;
        var band = Ui.Image(panel, "TitleBand", Sprite.RoundedSmall, Anchor.Top, new Vector2(0, 14), new Vector2(size.X - 28, 6), titleColor);
        band.BlocksPointer = false;
        var heading = Ui.Label(panel, "Title", title, Anchor.Top, new Vector2(0, 28), new Vector2(size.X - 40, 52), 40, TextAlignment.MiddleCenter);
        heading.Bold = true;
        heading.Color = titleColor;
        menu.SetActive(false);
        return (menu, panel);
    }

    /// <summary>A line of text across the panel, centred.</summary>
    public static Label Line(SceneObject panel, string name, string text, float y, float fontSize, Color color)
    {
        var width = panel.GetComponent<UiRect>()!.SizeDelta.X - 40;
        var label = Ui.Label(panel, name, text, Anchor.Top, new Vector2(0, y), new Vector2(width, fontSize * 1.5f), fontSize, TextAlignment.MiddleCenter);
        label.Color = color;
        return label;
    }

    /// <summary>A button along the panel's foot; <paramref name="slot"/> counts from the left of <paramref name="slots"/>.</summary>
    public static Button FootButton(SceneObject panel, string name, string text, int slot, int slots, Action onClick)
    {
        float width = panel.GetComponent<UiRect>()!.SizeDelta.X;
        float buttonWidth = (width - 40 - (slots - 1) * 16) / slots;
        float x = -width / 2 + 20 + buttonWidth / 2 + slot * (buttonWidth + 16);
        var button = Ui.Button(panel, name, text, Anchor.Bottom, new Vector2(x, -22), new Vector2(buttonWidth, ButtonHeight));
        button.Clicked += onClick;
        return button;
    }
}
