using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>The menu's own widgets, built from the interface's: titles, cards, quiet and red buttons, stars, padlocks.</summary>
public static class MenuKit
{
    public static Label Text(SceneObject parent, string name, string text, Anchor anchor, Vector2 at, Vector2 size, float fontSize,
        Color color, TextAlignment alignment = TextAlignment.MiddleLeft, bool bold = false)
    {
        var label = Ui.Label(parent, name, text, anchor, at, size, fontSize, alignment);
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>A screen's big title with its line of explanation under it.</summary>
    public static Label Title(SceneObject parent, string title, string subtitle, Vector2 at, float width)
    {
        var heading = Text(parent, "Title", title, Anchor.TopLeft, at, new Vector2(width, 46), 38, UiPalette.Text, bold: true);
        Text(parent, "Subtitle", subtitle, Anchor.TopLeft, at + new Vector2(2, 48), new Vector2(width, 26), 18, UiPalette.TextDim);
        return heading;
    }

    public static Image Card(SceneObject parent, string name, Anchor anchor, Vector2 at, Vector2 size)
    {
        var card = Ui.Image(parent, name, Sprite.Rounded, anchor, at, size, UiPalette.Card);
        card.OutlineWidth = 2;
        card.OutlineColor = UiPalette.CardEdge;
        return card;
    }

    /// <summary>A card the player presses: the whole card is the button.</summary>
    public static Button CardButton(SceneObject parent, string name, Anchor anchor, Vector2 at, Vector2 size, Action onClick)
    {
        var card = Card(parent, name, anchor, at, size);
        var button = card.SceneObject.AddComponent<Button>();
        // A card the player cannot press yet stays solid, only greyed.
        button.DisabledColor = UiPalette.DisabledTint;
        button.Clicked += onClick;
        return button;
    }

    /// <summary>The amber button of the screen's main action.</summary>
    public static Button Primary(SceneObject parent, string name, string text, Anchor anchor, Vector2 at, Vector2 size, Action onClick)
    {
        var button = Ui.Button(parent, name, text, anchor, at, size);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A grey button for going back and the smaller choices.</summary>
    public static Button Quiet(SceneObject parent, string name, string text, Anchor anchor, Vector2 at, Vector2 size, Action onClick) =>
        Light(Primary(parent, name, text, anchor, at, size, onClick), false);

    /// <summary>Lit is the amber of a main action or a current choice; unlit is quiet grey.</summary>
    public static Button Light(Button button, bool lit) => lit
        ? Recolour(button, UiPalette.Accent, UiPalette.AccentEdge, UiPalette.TextOnAccent)
        : Recolour(button, UiPalette.Quiet, UiPalette.QuietEdge, UiPalette.Text);

    /// <summary>A red button for what cannot be undone.</summary>
    public static Button Danger(SceneObject parent, string name, string text, Anchor anchor, Vector2 at, Vector2 size, Action onClick) =>
        Recolour(Primary(parent, name, text, anchor, at, size, onClick), UiPalette.Danger, UiPalette.DangerEdge, UiPalette.Text);

    private static Button Recolour(Button button, Color face, Color edge, Color text)
    {
        var image = button.GetComponent<Image>()!;
        image.Color = face;
        image.OutlineColor = edge;
        if (button.Label != null) button.Label.Color = text;
        return button;
    }

    /// <summary>A five-pointed star: five points about a middle, all under one object to show or hide.</summary>
    public static SceneObject Star(SceneObject parent, string name, Vector2 center, float radius, Color color)
    {
        var star = Ui.Rect(parent, name, Anchor.TopLeft, center, Vector2.Zero).SceneObject;
        for (int i = 0; i < 5; i++)
        {
            var point = Ui.Image(star, "Point", Sprite.Arrow, Anchor.Center, Vector2.Zero, new Vector2(radius * 0.62f, radius), color);
            var rect = point.GetComponent<UiRect>()!;
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.Rotation = i * 72f;
        }
        Ui.Image(star, "Middle", Sprite.Circle, Anchor.Center, Vector2.Zero, new Vector2(radius * 0.95f, radius * 0.95f), color);
        return star;
    }

    /// <summary>A padlock centred in its parent.</summary>
    public static void Padlock(SceneObject parent, float size, Color color)
    {
        var shackle = Ui.Image(parent, "Shackle", new Sprite("Shackle", SpriteShape.Ring) { Thickness = 0.28f }, Anchor.Center,
            new Vector2(0, -size * 0.22f), new Vector2(size * 0.62f, size * 0.62f), color);
        shackle.BlocksPointer = false;
        var body = Ui.Image(parent, "Body", Sprite.RoundedSmall, Anchor.Center, new Vector2(0, size * 0.16f), new Vector2(size * 0.8f, size * 0.56f), color);
        body.BlocksPointer = false;
        Ui.Image(body.SceneObject, "Keyhole", Sprite.Circle, Anchor.Center, new Vector2(0, -size * 0.04f), new Vector2(size * 0.14f, size * 0.14f),
            UiPalette.StarSlot).BlocksPointer = false;
    }

    /// <summary>A dimmed, pointer-stopping backdrop over the whole screen under a dialog.</summary>
    public static Image Shade(SceneObject parent, string name)
    {
        var shade = Ui.Image(parent, name, null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Shade);
        Ui.Stretch(shade.GetComponent<UiRect>()!);
        return shade;
    }
}
