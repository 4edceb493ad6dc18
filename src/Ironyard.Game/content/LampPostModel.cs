using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>A yard lamp: a pole with an arm along its local +x and a lamp hanging under a hood at the arm's end.</summary>
public static class LampPostModel
{
    public const float Height = 3.6f;
    public const float ArmLength = 1.0f;
    /// <summary>Where the glass hangs, from the post's foot.</summary>
    public static readonly Vector3 GlassOffset = new(ArmLength, Height - 0.38f, 0);

    /// <param name="lit">Lit lamps glow and light the ground; an unlit one is the same lamp switched off.</param>
    public static LampPost Build(ModelKit kit, string name, Vector3 position, float yawDegrees, bool lit)
    {
        var root = kit.Pivot(name, null, position, new Vector3(0, yawDegrees, 0));
        kit.Cylinder("Footing", root, new Vector3(0, 0.15f, 0), 0.36f, 0.3f, Palette.ConcreteDark);
        kit.Cylinder("Pole", root, new Vector3(0, Height * 0.5f, 0), 0.14f, Height, Palette.SteelDark);
        kit.Box("Arm", root, new Vector3(ArmLength * 0.5f, Height - 0.05f, 0), new Vector3(ArmLength + 0.1f, 0.1f, 0.1f), Palette.SteelDark);
        kit.Box("Hood", root, new Vector3(ArmLength, Height - 0.16f, 0), new Vector3(0.62f, 0.14f, 0.5f), Palette.SteelDark);

        var glassMaterial = new Material(Palette.LampGlass) { Name = "LampGlass", EmissionColor = Palette.LampGlow };
        if (lit) glassMaterial.EnableKeyword(Material.EmissionKeyword);
        var glass = kit.Part("Glass", root, Mesh.Sphere, GlassOffset, new Vector3(0.46f), glassMaterial);

        Light? light = null;
        if (lit)
        {
            var lightObject = kit.Pivot("Light", root, GlassOffset - new Vector3(0, 0.4f, 0));
            light = lightObject.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = Palette.LampGlow;
            light.Intensity = 1.5f;
            light.Range = 9f;
        }
        return new LampPost(root, glass.GetComponent<MeshRenderer>()!, light);
    }
}
