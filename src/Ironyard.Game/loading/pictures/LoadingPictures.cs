/*
 * Builds a day and a dusk background for a mode as named callbacks that draw nothing until they
 * are given a frame. Both run the same drawing and differ only in name, palette and sun position.
 * The drawing goes from back to front: sky and ground, two skylines, the ground strip, the mode's
 * props, then its machine.
 */
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Art;
using Ironyard.Platform;

namespace Ironyard.Game.Loading.Pictures;

/// <summary>
/// The loading screen's backgrounds: each mode's machine at work in its yard, by day and at dusk.
/// Drawn on a 1280 x 720 stage kept whole in the middle of the screen; sky and ground run on past its sides.
/// </summary>
public static class LoadingPictures
{
    /// <summary>
    /// Stage units, with y growing downwards; 800 past each side makes the scenery 1280 + 2 * 800 =
    /// 2880 wide.
    /// </summary>
    private const float StageWidth = 1280, StageHeight = 720, Horizon = 440, GroundLine = 530, Overhang = 800;

    public static List<LoadingPicture> For(GameMode mode) => new()
    {
        new LoadingPicture($"{mode.Name}-day", frame => Draw(frame, mode, ArtPalette.Day, 1040)),
        new LoadingPicture($"{mode.Name}-dusk", frame => Draw(frame, mode, ArtPalette.Dusk, 250)),
    };

    private static void Draw(SceneObject frame, GameMode mode, ArtPalette p, float sunX)
    {
        var stage = Ui.Rect(frame, "Stage", Anchor.Center, Vector2.Zero, new Vector2(StageWidth, StageHeight)).SceneObject;
        // This pen starts at the left end of the overhang, so a stage x needs 800 added: the day
        // sun at 1040 is passed as 1840.
        var pen = new Pen(stage, new Vector2(-Overhang, 0));
        YardArt.SkyAndGround(pen, StageWidth + 2 * Overhang, Horizon, StageHeight, p, sunX + Overhang);
        YardArt.Skyline(pen.At(0, Horizon), StageWidth + 2 * Overhang, 150, p.Far, mode.Name.Length * 7);
        // The width is divided by the 0.8 scale so the row still spans 2880: 3600 * 0.8.
        YardArt.Skyline(pen.At(0, Horizon + 4, 0.8f), (StageWidth + 2 * Overhang) / 0.8f, 90, p.Near, mode.Name.Length * 13);
        var yard = new Pen(stage, Vector2.Zero);
        yard.Box(-Overhang, GroundLine, StageWidth + 2 * Overhang, 8, p.Haze(p.Dark, 0.5f));
        Props(yard, mode, p);
        // Raised by its scaled height so that its foot meets the ground line.
        MachineArt.Draw(mode, yard.At(400, GroundLine - MachineArt.Height * 2.5f, 2.5f), p);
    }

    private static void Props(Pen yard, GameMode mode, ArtPalette p)
    {
        if (mode == GameModes.Crane) YardArt.Containers(yard.At(900, GroundLine, 0.9f), 3, 3, p);
        else if (mode == GameModes.Forklift)
        {
            YardArt.Pallets(yard.At(930, GroundLine), 4, p);
            YardArt.Pallets(yard.At(960, GroundLine - 46), 3, p);
            YardArt.Pallets(yard.At(90, GroundLine, 0.8f), 3, p);
        }
        else if (mode == GameModes.Tractor)
        {
            // Five strips at y 560 to 680; the last ends at 688, inside the 720 stage.
            for (int i = 0; i < 5; i++) yard.Box(-Overhang, GroundLine + 30 + i * 30, StageWidth + 2 * Overhang, 8, p.Haze(p.Ground, 0.25f));
            YardArt.Bales(yard.At(930, GroundLine), 4);
            YardArt.Bales(yard.At(110, GroundLine, 0.7f), 3);
        }
        else
        {
            yard.Disc(1040, GroundLine + 10, 150, p.Haze(p.Ground, 0.15f)).Color = ArtPalette.Earth;
            YardArt.Cones(yard.At(120, GroundLine), 5, 52);
            YardArt.Cones(yard.At(900, GroundLine + 60), 4, 70);
        }
    }
}
