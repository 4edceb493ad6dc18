using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Showroom;

/// <summary>
/// The showroom's keys: N steps through day, dusk and night; C switches to the overhead camera and
/// back; B and V turn bloom and sun shafts on and off; Q steps through the quality levels.
/// </summary>
public sealed class ShowroomControls : Behaviour
{
    public Camera? mainCamera;
    public Camera? overheadCamera;
    /// <summary>The panel's switch for the overhead camera, kept ticked while it looks.</summary>
    public Toggle? overheadToggle;
    /// <summary>Lamps and headlights: off by day, on from dusk.</summary>
    public Light[] lamps = Array.Empty<Light>();
    public int lighting;

    protected override void OnStart() => ApplyLighting();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.N)) NextLighting();
        if (Input.GetKeyDown(KeyCode.C)) ToggleOverhead();
        if (Input.GetKeyDown(KeyCode.B)) ToggleBloom();
        if (Input.GetKeyDown(KeyCode.V)) ToggleSunShafts();
        if (Input.GetKeyDown(KeyCode.Q)) NextQuality();
    }

    public void NextLighting()
    {
        lighting = (lighting + 1) % LightingPreset.All.Length;
        ApplyLighting();
        Log.Info($"showroom lighting: {LightingPreset.All[lighting].Name}");
    }

    public void ToggleOverhead() => SetOverhead(!(overheadCamera?.Enabled ?? false));

    public void SetOverhead(bool on)
    {
        if (overheadCamera == null) return;
        overheadCamera.Enabled = on;
        overheadToggle?.SetIsOnWithoutNotify(on);
    }

    public void ToggleBloom() => Toggle(mainCamera?.GetComponent<Bloom>());
    public void ToggleSunShafts() => Toggle(mainCamera?.GetComponent<SunShafts>());

    public void NextQuality()
    {
        App.QualityLevel = (App.QualityLevel + 1) % AppServices.QualityNames.Length;
        Log.Info($"quality: {AppServices.QualityNames[App.QualityLevel]}");
    }

    private void ApplyLighting()
    {
        var preset = LightingPreset.All[lighting];
        preset.ApplyTo(Engine.Rendering);
        foreach (var lamp in lamps) lamp.Enabled = preset.LampsOn;
    }

    private static void Toggle(ImageEffect? effect)
    {
        if (effect != null) effect.Enabled = !effect.Enabled;
    }
}
