using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// Three control-help images in the top left corner of the tractor's screen: each press of one
/// enlarges it over the screen and shrinks the others, so at most one is enlarged; a second press
/// on the enlarged one shrinks it home again.
/// </summary>
public sealed class ControlPanel : Behaviour
{
    /// <summary>Sizes and positions of the image rectangles, in canvas units from the top left corner (y down).</summary>
    public static readonly Vector2 SmallSize = new(80, 80), EnlargedSize = new(650, 650);
    public static readonly Vector2 EnlargedAt = new(322.8f, 401.12f);
    public static readonly Vector2[] Home = { new(40.9f, 41.6f), new(122f, 41.6f), new(204.08f, 41.6f) };

    public Image? con_1, con_2, con_3;
    /// <summary>True while the image is small: its press enlarges it.</summary>
    public bool con_1Bool = true, con_2Bool = true, con_3Bool = true;

    public void OnControl_1()
    {
        if (con_1Bool)
        {
            Enlarge(con_1);
            Small(con_2, 1);
            Small(con_3, 2);
            con_3Bool = true;
            con_1Bool = false;
            con_2Bool = true;
        }
        else
        {
            Small(con_1, 0);
            con_1Bool = true;
        }
    }

    public void OnControl_2()
    {
        if (con_2Bool)
        {
            Enlarge(con_2);
            Small(con_1, 0);
            Small(con_3, 2);
            con_1Bool = true;
            con_2Bool = false;
            con_3Bool = true;
        }
        else
        {
            Small(con_2, 1);
            con_2Bool = true;
        }
    }

    public void OnControl_3()
    {
        if (con_3Bool)
        {
            Small(con_1, 0);
            Small(con_2, 1);
            Enlarge(con_3);
            con_1Bool = true;
            con_2Bool = true;
            con_3Bool = false;
        }
        else
        {
            Small(con_3, 2);
            con_3Bool = true;
        }
    }

    private static void Small(Image? image, int slot) => Place(image, SmallSize, Home[slot], enlarged: false);

    private static void Enlarge(Image? image) => Place(image, EnlargedSize, EnlargedAt, enlarged: true);

    /// <summary>The image's rectangle, and the drawing it shows at that size (its sheet or its small picture).</summary>
    private static void Place(Image? image, Vector2 size, Vector2 at, bool enlarged)
    {
        var rect = image?.GetComponent<UiRect>();
        if (rect == null) return;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        image!.GetComponent<HelpSheet>()?.Show(enlarged);
    }
}
