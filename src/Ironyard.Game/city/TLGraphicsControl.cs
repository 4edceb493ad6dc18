using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>
/// A light head on a pole: it lights a lamp by switching on the glow of that lamp's own material
/// and giving it the lamp's glow texture. Each head works on its renderers' own material copies, so
/// lighting one head never lights every head that shares the model.
/// </summary>
public class TLGraphicsControl : Behaviour
{
    public const string EmissionMap = "_EmissionMap";

    public Material? greenMat, redMat;
    public Texture? greenG, redG;
    public MeshRenderer? mshG, mshR;

    protected override void OnCreate() => CreationStep();

    protected virtual void CreationStep()
    {
        greenMat = mshG?.Material;
        redMat = mshR?.Material;
        Ready(greenMat, greenG);
        Ready(redMat, redG);
    }

    /// <summary>
    /// Lights the lamp once and puts it back as it was, so its material has room for its glow before
    /// the crossing runs: a lamp's first lighting mid-level otherwise grows its material's lists.
    /// </summary>
    protected static void Ready(Material? material, Texture? glow)
    {
        if (material == null) return;
        bool lit = material.EmissionEnabled;
        Light(material, glow, true);
        Glow(material, lit);
    }

    /// <summary>A crossing may switch its heads red before their own creation step has run.</summary>
    public void ChangeRed(bool state)
    {
        if (state && redMat == null) redMat = mshR?.Material;
        Light(redMat, redG, state);
    }

    public virtual void ChangeGreen(bool state) => Light(greenMat, greenG, state);

    /// <summary>Only the glow: the flicker blinks the lamp without telling anyone the green ended.</summary>
    public void ChangeGreenEmission(bool state) => Glow(greenMat, state);

    protected static void Light(Material? material, Texture? glow, bool state)
    {
        if (material == null) return;
        if (state)
        {
            material.EnableKeyword(Material.EmissionKeyword);
            material.SetTexture(EmissionMap, glow);
        }
        else material.DisableKeyword(Material.EmissionKeyword);
    }

    protected static void Glow(Material? material, bool state)
    {
        if (material == null) return;
        if (state) material.EnableKeyword(Material.EmissionKeyword);
        else material.DisableKeyword(Material.EmissionKeyword);
    }
}
