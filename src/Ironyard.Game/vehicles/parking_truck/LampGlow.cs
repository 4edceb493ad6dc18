using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>A lamp's glass glows while the light on its object is on, so a lamp switched by intensity is seen lit.</summary>
public sealed class LampGlow : Behaviour
{
    public Light? lamp;
    public MeshRenderer? glass;
    public Color glow = Color.White;

    private bool _lit;

    protected override void OnCreate()
    {
        lamp ??= GetComponent<Light>();
        glass ??= GetComponent<MeshRenderer>();
        if (glass != null) glass.Material.EmissionColor = glow;
        // Lit once first, so the glass's material has room for its glow before the level runs:
        // a first switch-on mid-level would otherwise grow it.
        Show(true);
        Show(lamp != null && lamp.Intensity > 0.5f);
    }

    protected override void OnLateUpdate()
    {
        bool lit = lamp != null && lamp.Enabled && lamp.Intensity > 0.5f;
        if (lit != _lit) Show(lit);
    }

    private void Show(bool lit)
    {
        _lit = lit;
        if (glass == null) return;
        if (lit) glass.Material.EnableKeyword(Material.EmissionKeyword);
        else glass.Material.DisableKeyword(Material.EmissionKeyword);
    }
}
