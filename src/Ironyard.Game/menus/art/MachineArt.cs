using Ironyard.Platform;

namespace Ironyard.Game.Menus.Art;

/// <summary>
/// Side views of the four machines, facing right, drawn in a 200 x 120 box whose bottom edge is the
/// ground: the mode cards' icons and the loading screen's pictures.
/// </summary>
public static class MachineArt
{
    public const float Width = 200f, Height = 120f;

    public static void Draw(GameMode mode, Pen pen, ArtPalette p)
    {
        if (mode == GameModes.Crane) Crane(pen, p);
        else if (mode == GameModes.Forklift) Forklift(pen, p);
        else if (mode == GameModes.Tractor) Tractor(pen, p);
        else Dozer(pen, p);
    }

    private static void Wheel(Pen pen, float cx, float cy, float r, ArtPalette p)
    {
        pen.Disc(cx, cy, r, p.Dark);
        pen.Disc(cx, cy, r * 0.38f, p.Steel);
    }

    public static void Crane(Pen pen, ArtPalette p)
    {
        pen.Box(22, 92, 9, 26, p.Steel);
        pen.Box(128, 92, 9, 26, p.Steel);
        pen.Box(14, 84, 178, 12, p.Dark);
        pen.Box(18, 70, 126, 14, p.Body);
        pen.Round(146, 44, 46, 42, p.Body);
        pen.Round(160, 51, 26, 17, p.Glass);
        pen.Box(188, 86, 8, 9, p.Steel);
        var tip = Pen.BarEnd(60, 60, 150, 31);
        pen.Box(tip.X - 1, tip.Y, 2, 72, p.Dark);
        pen.Round(tip.X - 6, tip.Y + 70, 12, 12, p.Dark);
        pen.Bar(60, 60, 150, 11, 31, p.Body);
        pen.Bar(60, 60, 60, 15, 31, p.Dark);
        pen.Round(44, 55, 38, 17, p.Dark);
        foreach (float x in (float[])[40, 70, 142, 172]) Wheel(pen, x, 106, 14, p);
    }

    public static void Forklift(Pen pen, ArtPalette p)
    {
        pen.Box(160, 6, 9, 102, p.Steel);
        pen.Box(171, 6, 5, 102, p.Steel);
        pen.Box(176, 64, 6, 40, p.Dark);
        pen.Box(178, 100, 42, 5, p.Dark);
        pen.Box(182, 92, 36, 8, p.Steel);
        pen.Round(184, 62, 32, 30, p.Body);
        pen.Round(22, 56, 36, 48, p.Dark);
        pen.Round(44, 62, 112, 38, p.Body);
        pen.Box(64, 18, 6, 46, p.Dark);
        pen.Box(126, 18, 6, 46, p.Dark);
        pen.Box(58, 14, 82, 7, p.Dark);
        pen.Round(84, 44, 24, 20, p.Dark);
        Wheel(pen, 66, 102, 17, p);
        Wheel(pen, 138, 104, 15, p);
    }

    public static void Tractor(Pen pen, ArtPalette p)
    {
        pen.Box(70, 78, 112, 10, p.Dark);
        pen.Round(96, 56, 92, 30, p.Body);
        pen.Box(184, 58, 8, 26, p.Dark);
        pen.Box(150, 24, 5, 34, p.Dark);
        pen.Round(32, 12, 68, 60, p.Body);
        pen.Round(40, 19, 52, 36, p.Glass);
        pen.Round(20, 46, 82, 13, p.Dark);
        Wheel(pen, 60, 84, 35, p);
        Wheel(pen, 164, 99, 21, p);
    }

    /// <summary>The dozer yard's parking truck, a cab-over box truck, backing into a marked bay past a cone.</summary>
    public static void Dozer(Pen pen, ArtPalette p)
    {
        // The bay's end lines on the ground, either side of the truck.
        pen.Box(4, 112, 26, 6, p.Steel);
        pen.Box(4, 84, 5, 34, p.Steel);
        pen.Box(172, 112, 24, 6, p.Steel);
        // A cone beside the bay.
        pen.Box(184, 106, 14, 6, p.Dark);
        pen.Bar(186, 106, 24, 9, 80, p.Body);
        // Box body, cab over the front axle, windscreen and the chassis rail.
        pen.Round(14, 26, 112, 66, p.Steel);
        pen.Box(14, 66, 112, 6, p.Body);
        pen.Round(128, 40, 46, 52, p.Body);
        pen.Round(150, 46, 20, 20, p.Glass);
        pen.Box(12, 92, 166, 8, p.Dark);
        pen.Box(8, 80, 6, 10, p.Body);
        foreach (float x in (float[])[44, 148]) Wheel(pen, x, 102, 14, p);
    }
}
