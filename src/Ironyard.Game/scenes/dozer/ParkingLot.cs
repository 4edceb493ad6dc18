using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>The truck park every parking level plays on: an asphalt lot with painted stalls, lamp-less and walled, under a clear sky.</summary>
public static class ParkingLot
{
    public const float Size = 140;
    public const float LotSize = 76;

    public static void Build(ModelKit kit)
    {
        kit.Scene.Engine.Rendering.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
        var root = kit.Pivot("Lot", null, Vector3.Zero);
        kit.Box("Ground", root, new Vector3(0, -0.5f, 0), new Vector3(Size, 1, Size), Palette.Grass)
            .AddComponent<BoxCollider>();
        kit.Box("Asphalt", root, new Vector3(0, 0.005f, 0), new Vector3(LotSize, 0.01f, LotSize), Palette.Asphalt);

        // A wall round the lot keeps the truck on the world.
        for (int side = 0; side < 4; side++)
        {
            var wall = kit.Pivot($"Wall{side}", root, Vector3.Zero, new Vector3(0, side * 90, 0));
            kit.Box("Barrier", wall, new Vector3(0, 0.6f, LotSize / 2 + 0.6f), new Vector3(LotSize + 2, 1.2f, 0.8f), Palette.ConcreteDark)
                .AddComponent<BoxCollider>();
        }

        // Stall lines along the two long sides, for the look of a truck park.
        for (int i = 0; i < 9; i++)
        {
            float x = -32 + i * 8;
            kit.Box($"StallN{i}", root, new Vector3(x, 0.012f, 33), new Vector3(0.15f, 0.01f, 8), Palette.LotPaint);
            kit.Box($"StallS{i}", root, new Vector3(x, 0.012f, -33), new Vector3(0.15f, 0.01f, 8), Palette.LotPaint);
        }
        kit.Box("EdgeN", root, new Vector3(0, 0.012f, 29), new Vector3(LotSize - 8, 0.01f, 0.15f), Palette.LaneYellow);
        kit.Box("EdgeS", root, new Vector3(0, 0.012f, -29), new Vector3(LotSize - 8, 0.01f, 0.15f), Palette.LaneYellow);
    }
}
