/*
 * Assembles the two kinds of signal pole and returns the view component that switches their lamps.
 * Both builders follow one order: Pole makes an inactive pole, the housing and head component go
 * on it, Lens fills the component's renderer fields, the shared glow texture is assigned, and only
 * then is the pole activated. A new lamp or field therefore has to be set before the SetActive
 * call.
 */
using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.City;

/// <summary>
/// Signal poles: a car head (red, yellow, green and a turn arrow) or a pedestrian head (red and
/// green) on a pole, each lamp a glass lens whose glow its head switches.
/// </summary>
public static class SignalBuilder
{
    /// <summary>
    /// Made once when the class is first used and shared by all heads, so a change to its pixels
    /// would show on each of them.
    /// </summary>
    private static readonly Texture Glow = ProceduralGlow();

    public static ViewCarSemaphore CarHead(ModelKit kit, SceneObject parent, Vector3 at, float yaw)
    {
        var pole = Pole(kit, parent, "CarSignal", at, yaw, 3.2f);
        var head = kit.Pivot("Head", pole, new Vector3(0, 3.2f, 0));
        kit.Box("Housing", head, new Vector3(0, 0.55f, 0), new Vector3(0.42f, 1.3f, 0.3f), Palette.SignalHousing);
        kit.Box("ArrowHousing", head, new Vector3(0.42f, 0.1f, 0), new Vector3(0.36f, 0.4f, 0.3f), Palette.SignalHousing);
        var h = head.AddComponent<ViewCarSemaphore>();
        // Lens centres sit at z 0.16, just proud of the housing's front face at 0.15; a smaller z
        // would sink them into the box.
        h.mshR = Lens(kit, head, "Red", new Vector3(0, 0.95f, 0.16f), Palette.SignalRedGlass, Palette.SignalRedGlow);
        h.mshY = Lens(kit, head, "Yellow", new Vector3(0, 0.55f, 0.16f), Palette.SignalYellowGlass, Palette.SignalYellowGlow);
        h.mshG = Lens(kit, head, "Green", new Vector3(0, 0.15f, 0.16f), Palette.SignalGreenGlass, Palette.SignalGreenGlow);
        h.mshA = Lens(kit, head, "Arrow", new Vector3(0.42f, 0.1f, 0.16f), Palette.SignalGreenGlass, Palette.SignalGreenGlow);
        h.redG = h.yellowG = h.greenG = h.arrowG = Glow;
        pole.SetActive(true);
        return h;
    }

    public static ViewPeopleSemaphore PeopleHead(ModelKit kit, SceneObject parent, Vector3 at, float yaw)
    {
        var pole = Pole(kit, parent, "WalkSignal", at, yaw, 2.2f);
        var head = kit.Pivot("Head", pole, new Vector3(0, 2.2f, 0));
        kit.Box("Housing", head, new Vector3(0, 0.35f, 0), new Vector3(0.34f, 0.7f, 0.24f), Palette.SignalHousing);
        var h = head.AddComponent<ViewPeopleSemaphore>();
        h.mshR = Lens(kit, head, "Red", new Vector3(0, 0.53f, 0.13f), Palette.SignalRedGlass, Palette.SignalRedGlow);
        h.mshG = Lens(kit, head, "Green", new Vector3(0, 0.18f, 0.13f), Palette.SignalGreenGlass, Palette.SignalGreenGlow);
        h.redG = h.greenG = Glow;
        pole.SetActive(true);
        return h;
    }

    /// <summary>Built asleep, so each head's creation step finds its lenses already in place.</summary>
    private static SceneObject Pole(ModelKit kit, SceneObject parent, string name, Vector3 at, float yaw, float height)
    {
        var pole = kit.Pivot(name, parent, at, new Vector3(0, yaw, 0));
        pole.SetActive(false);
        kit.Cylinder("Pole", pole, new Vector3(0, height / 2, 0), 0.14f, height, Palette.SteelDark);
        return pole;
    }

    private static MeshRenderer Lens(ModelKit kit, SceneObject head, string name, Vector3 at, Color glass, Color glow)
    {
        // Each lens gets a material of its own, so lighting one lamp leaves the others, and other
        // poles, as they are.
        var material = new Material(glass) { EmissionColor = glow, Name = name };
        // The quarter turn about X points the cylinder's flat end out of the housing, along the
        // head's Z.
        return kit.Part(name, head, Mesh.Cylinder, at, new Vector3(0.26f, 0.04f, 0.26f), material, new Vector3(90, 0, 0)).GetComponent<MeshRenderer>()!;
    }

    /// <summary>A soft round glow the lit lenses carry as their emission map.</summary>
    private static Texture ProceduralGlow()
    {
        var t = new Texture(16, 16, "SignalGlow");
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // Distance from the texture's middle, 7.5, in units of 8 pixels. Pixel (7, 7)
                // gives about 0.09 and alpha 0.91; corner (0, 0) gives about 1.33, which the clamp
                // turns into alpha 0.
                float d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 7.5f) * (y - 7.5f)) / 8f;
                t.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(1 - d, 0, 1)));
            }
        t.Apply();
        return t;
    }
}
