using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>The menu's toast: a card at the top of the screen, under the banner, over every screen.</summary>
public static class MenuToastView
{
    public static MenuToast Build(SceneObject canvas)
    {
        var holder = Ui.Rect(canvas, "Toast", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var box = MenuKit.Card(holder, "ToastBox", Anchor.Top, new Vector2(0, 76), new Vector2(680, 54));
        box.OutlineColor = UiPalette.Accent;
        box.BlocksPointer = false;
        var text = MenuKit.Text(box.SceneObject, "ToastText", "", Anchor.Stretch, Vector2.Zero, new Vector2(-32, 0), 21, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        var toast = holder.AddComponent<MenuToast>();
        toast.Box = box.SceneObject;
        toast.Text = text;
        return toast;
    }
}
