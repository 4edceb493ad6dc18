/*
 * Builds a small scene in code: a ground slab, eight crates in two layers and a tall beacon. Spin,
 * added to the beacon, turns it a little each frame.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>A plain yard: ground, a few crates and a turning beacon.</summary>
public static class YardScene
{
    public static void Build(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.Transform.LocalScale = new Vector3(60, 0.2f, 60);
        // Half the slab's 0.2 thickness, which puts its top at height 0, where the crates and
        // beacon stand.
        ground.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        ground.AddComponent<MeshRenderer>().Material = new Material(Palette.YardGround);

        var palette = Palette.CrateColours;
        for (int i = 0; i < 8; i++)
        {
            var crate = scene.Create($"Crate{i}");
            // Integer division picks the layer and the remainder picks the column: crate 5 is in
            // column 1 of layer 1, at x -2, height 2.25 and z 0.6.
            crate.Transform.LocalPosition = new Vector3(-6 + (i % 4) * 4, 0.75f + (i / 4) * 1.5f, (i / 4) * 0.6f);
            crate.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
            crate.Transform.LocalEulerAngles = new Vector3(0, i * 17, 0);
            crate.AddComponent<MeshRenderer>().Material = new Material(palette[i % palette.Length]);
        }

        var beacon = scene.Create("Beacon");
        beacon.Transform.LocalPosition = new Vector3(6, 2, 4);
        beacon.Transform.LocalScale = new Vector3(0.6f, 4f, 0.6f);
        beacon.AddComponent<MeshRenderer>().Material = new Material(Palette.MachineYellow);
        beacon.AddComponent<Spin>().degreesPerSecond = 45;
    }
}

/// <summary>Turns its object about its up axis.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 90;

    /// <summary>
    /// Scaling by the frame time keeps the speed independent of frame rate; at 45 degrees a second
    /// a turn takes 8 seconds.
    /// </summary>
    protected override void OnUpdate() => Transform.Rotate(0, degreesPerSecond * Time.DeltaTime, 0);
}
