using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// The boom: a base section on the luffing pivot and four telescoping sections nested in it, each
/// hung on the one before, and the boom head with its sheaves on the last. Each section's origin is
/// its back end; it lies along its local +z.
/// </summary>
public static class BoomBuilder
{
    public const float BaseLength = 7.0f;
    public const float SectionLength = 6.6f;
    /// <summary>How far each section slides out of the one before.</summary>
    public const float Stroke = 3.6f;
    /// <summary>Where a nested section's back end sits inside the one before: its front shows as a collar.</summary>
    public const float NestedAt = 0.25f;

    private static readonly Vector2[] Sections = [new(0.58f, 0.66f), new(0.5f, 0.58f), new(0.42f, 0.5f), new(0.34f, 0.42f)];

    public sealed record Boom(Transform[] Sections, Vector3[] Nested, Vector3[] Extended, SceneObject Head);

    public static Boom Build(ModelKit kit, SceneObject pivot)
    {
        var paint = Palette.MachineYellow;
        kit.Box("BaseSection", pivot, new Vector3(0, 0, BaseLength / 2 - 0.6f), new Vector3(0.66f, 0.74f, BaseLength), paint);
        kit.Box("BaseStripe", pivot, new Vector3(0, 0.2f, BaseLength / 2 - 0.6f), new Vector3(0.67f, 0.08f, BaseLength - 0.4f), Palette.HazardRed);

        var sections = new Transform[4];
        var nested = new Vector3[4];
        var extended = new Vector3[4];
        var parent = pivot;
        for (int i = 0; i < 4; i++)
        {
            // The first section starts at the pivot; each next one sits a little forward in the one before.
            nested[i] = new Vector3(0, 0, i == 0 ? 0f : NestedAt);
            extended[i] = nested[i] + new Vector3(0, 0, Stroke);
            var section = kit.Pivot($"BoomSection{i}", parent, nested[i]);
            var size = Sections[i];
            kit.Box("Tube", section, new Vector3(0, 0, SectionLength / 2), new Vector3(size.X, size.Y, SectionLength),
                i % 2 == 0 ? Palette.CabWhite : paint);
            kit.Box("Collar", section, new Vector3(0, 0, SectionLength - 0.08f), new Vector3(size.X + 0.04f, size.Y + 0.04f, 0.16f), Palette.SteelDark);
            sections[i] = section.Transform;
            parent = section;
        }

        var head = kit.Pivot("BoomHead", parent, new Vector3(0, 0, SectionLength));
        kit.Box("HeadPlates", head, new Vector3(0, -0.05f, 0.22f), new Vector3(0.46f, 0.5f, 0.44f), Palette.SteelDark);
        kit.Cylinder("HeadSheaves", head, new Vector3(0, -0.18f, 0.3f), 0.5f, 0.4f, Palette.Steel, Axis.X);
        return new Boom(sections, nested, extended, head);
    }
}
