using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// A hydraulic cylinder of a worked part: a barrel on one part and a rod on the other, each
/// pointing its +z at the other end; the cylinder pair step keeps them aimed as the parts move.
/// </summary>
public static class HydraulicRam
{
    public static (Transform Barrel, Transform Rod) Build(ModelKit kit, string name, SceneObject barrelOn, Vector3 barrelAt,
        SceneObject rodOn, Vector3 rodAt, float diameter = 0.12f)
    {
        var barrel = kit.Pivot($"{name}_A", barrelOn, barrelAt);
        var rod = kit.Pivot($"{name}_B", rodOn, rodAt);
        float length = Vector3.Distance(barrel.Transform.Position, rod.Transform.Position);
        float barrelLength = length * 0.62f, rodLength = length * 0.62f;
        kit.Cylinder("Barrel", barrel, new Vector3(0, 0, barrelLength / 2), diameter, barrelLength, Palette.MachineYellow, Axis.Z);
        kit.Cylinder("Rod", rod, new Vector3(0, 0, rodLength / 2), diameter * 0.5f, rodLength, Palette.Chrome, Axis.Z);
        // Each end keeps its own up while it aims, so that up must lie across the cylinder.
        var dir = Vector3.Normalize(rod.Transform.Position - barrel.Transform.Position);
        var up = MathF.Abs(dir.Y) > 0.9f ? barrelOn.Transform.Forward : Vector3.UnitY;
        barrel.Transform.Rotation = Mathx.LookRotation(dir, up);
        rod.Transform.Rotation = Mathx.LookRotation(-dir, up);
        return (barrel.Transform, rod.Transform);
    }
}
