using System.Collections;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// The start fade and the pause menu of a level scene. The level is unpausable while the fade
/// stands; then Escape or the pause button stops the game through the global time scale (no
/// physics steps, no clock, every routine waiting in seconds held, the game's keys and sounds held)
/// and Escape again or Resume lets it go on. A level whose run has ended cannot be paused.
/// </summary>
public sealed class PauseMen : Behaviour
{
    public const string GarageScene = "Garage";
    public const string WaitText = "Please Wait...";

    public SceneObject? PauseMenu;
    /// <summary>The on-screen driving controls.</summary>
    public SceneObject? mobileControlls;
    public SceneObject? startFade;
    public Label? LoadingText;
    /// <summary>The scene <see cref="Exit"/> loads; the menu while no scene of that name exists.</summary>
    public string garageName = GarageScene;
    public float fadeTime = 3f;
    /// <summary>The start fade is over; pausing is possible.</summary>
    public bool started;

    /// <summary>The on-screen controls are in use (touch play); false is keyboard play, which hides them.</summary>
    public bool mobileMode = true;
    /// <summary>The on-screen pause button, shown only while a pause is possible.</summary>
    public SceneObject? pauseButton;
    /// <summary>The Controls screen opened from the pause menu, and its lists.</summary>
    public SceneObject? controlsScreen;
    public Controls.ControlsPanel? controls;
    /// <summary>The display and sound settings opened from the pause menu.</summary>
    public SceneObject? settingsScreen;

    private readonly List<AudioSource> _heldSounds = new();
    private ParkingManager? _level;
    private bool _noLevel;
    private bool _cursorWasLocked, _cursorWasVisible;

    public bool Paused { get; private set; }

    /// <summary>The level's run has ended (finished or failed): its own panels own the screen.</summary>
    public bool LevelEnded => _noLevel || (_level != null && (_level.RunOver || _level.IsDestroyed));

    public bool CanPause => started && !Paused && !LevelEnded;

    protected override void OnCreate()
    {
        Engine.Ui.KeyNavigation = false;
        if (!mobileMode) mobileControlls?.SetActive(false);
        startFade?.SetActive(true);
        pauseButton?.SetActive(false);
        StartRoutine(FadeIn());
    }

    private IEnumerator FadeIn()
    {
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(fadeTime);
        startFade?.SetActive(false);
        started = true;
    }

    // Every creation hook has run: the level loader has switched on the one level played.
    protected override void OnStart()
    {
        _level = FindWithTag(Tags.Manager)?.GetComponent<ParkingManager>();
        // Played past the last level, the mode-complete panel is all there is.
        _noLevel = FindObjectOfType<ModeLevelLoader>() is { ShownLevel: < 0 };
    }

    protected override void OnUpdate()
    {
        // While the level plays, Tab, the arrows and Enter are the machines' keys, not the menus':
        // the focus ring works the pause menu and, once the run has ended, the level's own panels.
        Engine.Ui.KeyNavigation = LevelEnded;
        bool back = Input.GetKeyDown(KeyCode.Escape) || Input.GetMenuKeyDown(KeyCode.PadB);
        bool toggle = Input.GetKeyDown(KeyCode.Escape) || Input.GetMenuKeyDown(KeyCode.PadStart);
        if (controlsScreen is { ActiveSelf: true })
        {
            // Escape cancels a key the lists wait for before it leaves them.
            if (back && controls is not { Busy: true }) CloseControls();
        }
        else if (settingsScreen is { ActiveSelf: true })
        {
            if (back) CloseSettings();
        }
        else if (Paused ? back || toggle : toggle)
        {
            if (Paused) Resume();
            else Pause();
        }
        pauseButton?.SetActive(CanPause);
    }

    public void Pause()
    {
        if (!CanPause) return;
        Paused = true;
        PauseMenu?.SetActive(true);
        pauseButton?.SetActive(false);
        Time.TimeScale = 0f;
        Input.KeysHeldBack = true;
        HoldSounds();
        FreeCursor();
    }

    public void OpenControls()
    {
        if (!Paused) return;
        PauseMenu?.SetActive(false);
        controlsScreen?.SetActive(true);
    }

    public void CloseControls()
    {
        controlsScreen?.SetActive(false);
        if (Paused) PauseMenu?.SetActive(true);
    }

    public void OpenSettings()
    {
        if (!Paused) return;
        PauseMenu?.SetActive(false);
        settingsScreen?.SetActive(true);
    }

    public void CloseSettings()
    {
        DisplaySettings.Of(Engine).Save();
        settingsScreen?.SetActive(false);
        if (Paused) PauseMenu?.SetActive(true);
    }

    public void Resume()
    {
        if (!Paused) return;
        controlsScreen?.SetActive(false);
        settingsScreen?.SetActive(false);
        Paused = false;
        if (mobileMode) mobileControlls?.SetActive(true);
        PauseMenu?.SetActive(false);
        Time.TimeScale = 1f;
        Input.KeysHeldBack = false;
        ReleaseSounds();
        RestoreCursor();
    }

    /// <summary>Plays the level again from its start.</summary>
    public void Retry()
    {
        if (LoadingText != null) LoadingText.Text = WaitText;
        PauseMenu?.SetActive(false);
        LetGo();
        LevelExits.Reload(Engine);
    }

    public void Exit()
    {
        LoadingText?.SceneObject.SetActive(true);
        LetGo();
        if (LoadingText != null) LoadingText.Text = WaitText;
        if (Scenes.Exists(garageName)) Scenes.LoadScene(garageName);
        else LevelExits.ToMenu(Engine);
    }

    public void SetTrue(SceneObject obj) => obj.SetActive(true);
    public void SetFalse(SceneObject obj) => obj.SetActive(false);

    // A level left while paused must not leave the next scene standing still.
    protected override void OnDestroyed()
    {
        if (Paused) LetGo();
    }

    private void LetGo()
    {
        Time.TimeScale = 1f;
        Input.KeysHeldBack = false;
        Paused = false;
        _heldSounds.Clear();
    }

    // The engines and beepers fall silent with the game and pick up where they were.
    private void HoldSounds()
    {
        foreach (var source in Engine.FindObjectsOfType<AudioSource>())
        {
            if (!source.IsPlaying || source.Group != AudioGroup.Effects) continue;
            source.Pause();
            _heldSounds.Add(source);
        }
    }

    private void ReleaseSounds()
    {
        foreach (var source in _heldSounds)
            if (!source.IsDestroyed) source.UnPause();
        _heldSounds.Clear();
    }

    // The pointer must reach the menu's buttons, even where a camera holds it locked.
    private void FreeCursor()
    {
        _cursorWasLocked = Input.CursorLocked;
        _cursorWasVisible = Input.CursorVisible;
        Input.CursorLocked = false;
        Input.CursorVisible = true;
    }

    private void RestoreCursor()
    {
        Input.CursorLocked = _cursorWasLocked;
        Input.CursorVisible = _cursorWasVisible;
    }
}
