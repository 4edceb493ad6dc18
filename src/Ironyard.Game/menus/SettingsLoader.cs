using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// Applies the saved visual and sound settings when a scene starts: the ambient sound and the main
/// camera's sun-shaft and bloom effects, each on exactly when its key holds the "on" value.
/// </summary>
public sealed class SettingsLoader : Behaviour
{
    public const string MainCameraTag = Camera.MainCameraTag;

    public AudioSource? AmbiantSound;
    /// <summary>Found by its tag when the scene does not set it.</summary>
    public SceneObject? mainCamera;
    /// <summary>The main camera's image effects.</summary>
    public SunShafts? sunShafts;
    public Bloom? bloom;

    // At the start, after every source of the scene has started or not by itself.
    protected override void OnStart() => Apply();

    /// <summary>Applies the settings as stored now (also after the player changes one).</summary>
    public void Apply()
    {
        if (Prefs.HasKey(PrefKeys.Quality)) App.QualityLevel = Prefs.GetInt(PrefKeys.Quality);
        if (AmbiantSound != null)
        {
            if (Prefs.GetInt(PrefKeys.AmbientSound) != PrefKeys.On) AmbiantSound.Stop();
            else if (!AmbiantSound.IsPlaying) AmbiantSound.Play();
        }
        mainCamera ??= FindWithTag(MainCameraTag);
        sunShafts ??= mainCamera?.GetComponent<SunShafts>();
        bloom ??= mainCamera?.GetComponent<Bloom>();
        if (sunShafts != null) sunShafts.Enabled = Prefs.GetInt(PrefKeys.Shaft) == PrefKeys.On;
        if (bloom != null) bloom.Enabled = Prefs.GetInt(PrefKeys.AmplifyColor) == PrefKeys.On;
    }
}
