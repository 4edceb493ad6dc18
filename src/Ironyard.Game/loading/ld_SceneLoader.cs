/*
 * Carries one accepted load from launch to scene change through a chain of routines. LoadLevel
 * sets CurrentLoadLevel, fills the screen and starts LoadScene, which fades the root in before it
 * begins the load. OnUpdate or FakeProgress moves lerpValue, the value that bar, ring and
 * percentage show. Once it is full, Finish either calls LoadNextScene or, depending on
 * GetSkipType, opens a way for the player to do so; LoadNextScene fades to black and allows the
 * activation. The Select methods check a level against the counters read in OnCreate, store it and
 * end in LoadLevel.
 */
using System.Collections;
using System.Globalization;
using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Loading;

/// <summary>
/// The loading screen: it loads a scene of its table in the background behind the scene's name,
/// changing pictures, tips, a progress bar and a spinning circle, with music and fades; when the
/// load is ready it waits for the player or goes on, fades to black and lets the new scene in.
/// It also launches the four level modes (a level index checked against the mode's counter).
/// Once one load is accepted, every further launch and load is ignored.
/// </summary>
public sealed class ld_SceneLoader : Behaviour
{
    /// <summary>
    /// Used when the record names no skip type of its own, as is the case for the records from
    /// SceneTable; Button brings up the continue button.
    /// </summary>
    public SceneSkipType SkipType = SceneSkipType.Button;
    public float SceneSmoothLoad = 3f;
    /// <summary>
    /// The fade speeds are alpha per second, so 2 takes half a second from 0 to 1.
    /// </summary>
    public float FadeInSpeed = 2f;
    public float FadeOutSpeed = 2f;
    public bool useTimeScale;
    public bool useBackgrounds = true;
    public bool ShowDescription = true;
    public float TimePerBackground = 5f;
    public float FadeBackgroundSpeed = 2f;
    public float TimeBetweenBackground = 0.5f;
    public bool RandomTips;
    public float TimePerTip = 5f;
    public float FadeTipsSpeed = 2f;
    public bool FadeLoadingBarOnFinish;
    public float LoadingCircleSpeed = 300f;
    public string LoadingTextFormat = "{0}";
    /// <summary>What the progress label says once the scene has loaded and waits to come in; empty keeps the percentage.</summary>
    public string ReadyText = "";
    public float AudioVolume = 1f;
    public float FadeAudioSpeed = 0.5f;
    public float FinishSoundVolume = 0.5f;
    public AudioClip? FinishSound;
    public AudioClip? BackgroundAudio;
    public Label? SceneNameText, DescriptionText, ProgressText, TipText;
    public Image? BackgroundImage, FilledImage;
    public Slider? LoadBarSlider;
    public SceneObject? ContinueUI, RootUI, FlashImage, SkipKeyText;
    public UiRect? LoadingCircle;
    public CanvasGroup? LoadingCircleCanvas, FadeImageCanvas;
    /// <summary>The scene's own music, which stops when the screen's music takes over.</summary>
    public AudioSource? ReplacedMusic;

    public ld_SceneLoaderManager? Manager;
    public AsyncLoad? async;
    public bool isOperationStarted, FinishLoad;
    public CanvasGroup? RootAlpha, BackgroundAlpha, LoadingBarAlpha;
    public bool isTipFadeOut;
    public int CurrentTip, CurrentBackground;
    public List<string> cacheTips = new();
    public List<LoadingPicture> cacheBackgrounds = new();
    public AudioSource? Source;
    public float lerpValue;
    public bool canSkipWithKey;
    public ld_SceneLoaderInfo? CurrentLoadLevel;
    /// <summary>
    /// The first row holds the unlock counters of dozer, crane, forklift and tractor, read once in
    /// OnCreate; the second holds the level last launched in each.
    /// </summary>
    public int temp, tempvinc, tempforklift, tempTraktor;
    public int tempID, tempIDvinc, tempIDforklift, tempIDTraktor;

    private bool _leaving;
    /// <summary>
    /// -1 matches no percentage, so the first 0 is written too.
    /// </summary>
    private int _shownPercent = -1;
    private Routine? _musicIn, _musicOut;

    /// <summary>The record's skip type, else the screen's, else any key.</summary>
    public SceneSkipType GetSkipType =>
        CurrentLoadLevel is { SkipType: not SceneSkipType.None } info ? info.SkipType
        : SkipType != SceneSkipType.None ? SkipType
        : SceneSkipType.AnyKey;

    /// <summary>
    /// Real time by default, so the fades go on while the game's time scale is 0.
    /// </summary>
    public float DeltaTime => useTimeScale ? Time.DeltaTime : Time.UnscaledDeltaTime;

    /// <summary>The scene has loaded as far as it goes before it is let in (a fake bar may be full sooner).</summary>
    public bool IsReady => async is { } load && (load.IsDone || load.Progress >= SceneManager.ReadyPoint);

    /// <summary>A load has been accepted; nothing else will be.</summary>
    public bool IsLoading => CurrentLoadLevel != null;

    protected override void OnCreate()
    {
        Manager = ld_SceneLoaderUtils.GetSceneLoaderManager(Engine);
        if (Manager == null) Log.Warning("Not found any scene loader manager in resources folder!");
        // The Select methods compare against these copies, so a counter that changes after this is
        // not seen by this loader.
        temp = GameModes.Dozer.UnlockCounter(Prefs);
        tempvinc = GameModes.Crane.UnlockCounter(Prefs);
        tempforklift = GameModes.Forklift.UnlockCounter(Prefs);
        tempTraktor = GameModes.Tractor.UnlockCounter(Prefs);

        Source = GetComponent<AudioSource>();
        if (Source != null)
        {
            Source.Volume = 0f;
            Source.Loop = true;
            if (BackgroundAudio != null) Source.Clip = BackgroundAudio;
        }
        if (RootUI != null)
        {
            RootUI.SetActive(false);
            RootAlpha = RootUI.GetComponent<CanvasGroup>();
        }
        ContinueUI?.SetActive(false);
        FlashImage?.SetActive(false);
        SkipKeyText?.SetActive(false);
        if (FadeImageCanvas != null)
        {
            // Starts black and then clears, which fades the scene in even when no load follows.
            FadeImageCanvas.Alpha = 1f;
            StartRoutine(FadeOutCanvas(FadeImageCanvas, 0f));
        }
        LoadingBarAlpha = LoadBarSlider?.GetComponent<CanvasGroup>();
        BackgroundAlpha = BackgroundImage?.GetComponent<CanvasGroup>();
        if (Manager is { HasTips: true })
        {
            var bindings = Controls.KeyBindings.Of(Engine);
            cacheTips = Manager.TipList.Select(t => LoadingTips.Fill(t, bindings.KeyOf)).ToList();
        }
        if (FilledImage != null)
        {
            if (FilledImage.FillMethod == FillMethod.None) FilledImage.FillMethod = FillMethod.Horizontal;
            FilledImage.FillAmount = 0f;
        }
        var parent = Transform.Parent;
        if (parent != null) Transform.SetSiblingIndex(parent.ChildCount - 1);
    }

    // ---- loading ----

    public void LoadLevel(string level)
    {
        if (RefusedWhileLoading(level)) return;
        var info = Manager?.GetSceneInfo(level);
        if (info == null)
        {
            Log.Warning("Not found any scene with this name: " + level);
            return;
        }
        // Without the scene the screen would wait for ever; the menu stays instead.
        if (!Scenes.Exists(info.SceneName))
        {
            Log.Warning($"no scene named {info.SceneName}");
            return;
        }
        // From here on IsLoading is true. It is set after the checks, so a failed call leaves the
        // loader free for another, and before the routines start, because they read it.
        CurrentLoadLevel = info;
        SetUpScreen(info);
        StartRoutine(LoadScene(info.SceneName));
        if (info.LoadingType == LoadingType.Fake) StartRoutine(FakeProgress(info.FakeLoadingTime));
    }

    /// <summary>Fades the music out and the screen to black, then lets the loaded scene in. Once only.</summary>
    public void LoadNextScene()
    {
        // async is null until the screen has faded in and the load has begun, so there is nothing
        // to let in earlier. _leaving turns away repeated clicks and keys, which would restart the
        // fade from 0.
        if (async == null || _leaving) return;
        _leaving = true;
        FadeMusicOut();
        StartRoutine(FadeToBlackThenActivate());
    }

    private bool RefusedWhileLoading(string what)
    {
        if (!IsLoading) return false;
        Log.Info($"already loading {CurrentLoadLevel!.SceneName}; {what} is ignored");
        return true;
    }

    private void SetUpScreen(ld_SceneLoaderInfo info)
    {
        if (BackgroundImage != null && useBackgrounds)
        {
            if (info.Backgrounds.Count > 1)
            {
                cacheBackgrounds.AddRange(info.Backgrounds);
                StartRoutine(CycleBackgrounds());
                BackgroundImage.Color = Color.White;
            }
            else if (info.Backgrounds.Count == 1)
            {
                info.Backgrounds[0].ShowIn(BackgroundImage.SceneObject);
                BackgroundImage.Color = Color.White;
            }
        }
        if (SceneNameText != null) SceneNameText.Text = info.DisplayName;
        if (DescriptionText != null) DescriptionText.Text = ShowDescription ? info.Description : "";
        if (LoadBarSlider != null) LoadBarSlider.Value = 0f;
        ShowProgress(0f);
        if (cacheTips.Count > 0 && TipText != null)
        {
            CurrentTip = RandomTips ? Random.Range(0, cacheTips.Count) : 0;
            TipText.Text = cacheTips[CurrentTip];
            StartRoutine(TipCycle());
        }
        // Transparent before it is switched on, so the screen does not flash up and LoadScene has
        // the whole fade to do.
        if (RootAlpha != null) RootAlpha.Alpha = 0f;
        RootUI?.SetActive(true);
        FadeMusicIn();
    }

    private IEnumerator LoadScene(string scene)
    {
        // Fades in first, so the load starts behind a fully shown screen. Without a group there is
        // nothing to wait for.
        while (RootAlpha != null && RootAlpha.Alpha < 1f)
        {
            RootAlpha.Alpha += DeltaTime * FadeInSpeed;
            yield return null;
        }
        async = ld_SceneLoaderUtils.LoadLevelAsync(Engine, scene);
        if (async == null) yield break;
        // Without this permission a finished load is held at SceneManager.ReadyPoint until
        // FadeToBlackThenActivate grants it. Only InstantComplete with a real bar goes straight
        // in; with a fake bar the scene would cut the fixed time short.
        async.AllowSceneActivation = GetSkipType == SceneSkipType.InstantComplete && CurrentLoadLevel!.LoadingType != LoadingType.Fake;
        isOperationStarted = true;
        yield return async;
    }

    private IEnumerator FakeProgress(float seconds)
    {
        lerpValue = 0f;
        while (lerpValue < 1f)
        {
            // With 3 seconds and frames of 0.02 this adds about 0.0067 a frame, full after some
            // 150 frames. Zero or negative seconds fill the bar at once instead of dividing by
            // zero.
            lerpValue = seconds > 0f ? lerpValue + Time.DeltaTime / seconds : 1f;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    protected override void OnUpdate()
    {
        if (!isOperationStarted || async == null) return;
        float dt = DeltaTime;
        if (CurrentLoadLevel!.LoadingType == LoadingType.Async)
        {
            // The extra tenth carries a load held at its ready point (0.9) to a full bar.
            float target = async.Progress + (GetSkipType == SceneSkipType.InstantComplete ? 0f : 0.1f);
            // Closes a share of the gap each frame: at 0.02 seconds and a rate of 3 that is 6
            // percent. The clamp stops a long frame from overshooting the target.
            lerpValue += (target - lerpValue) * Mathx.Clamp01(dt * SceneSmoothLoad);
            // The bar nears its target in ever smaller steps, so anything above 0.99 counts as
            // full.
            if ((async.IsDone || lerpValue > 0.99f) && !FinishLoad) Finish();
        }
        else if (lerpValue >= 1f && !FinishLoad) Finish();

        if (FilledImage != null) FilledImage.FillAmount = lerpValue;
        if (LoadBarSlider != null) LoadBarSlider.Value = lerpValue;
        // A fake bar can fill before the scene has loaded; the label then stays at the percentage
        // until IsReady holds.
        if (FinishLoad && IsReady && ReadyText.Length > 0 && ProgressText != null) ProgressText.Text = ReadyText;
        else ShowProgress(lerpValue);
        LoadingCircle?.Transform.Rotate(new System.Numerics.Vector3(0f, 0f, -(dt * LoadingCircleSpeed)), Space.Self);
        // Checked after Finish, so a key pressed in the very frame the bar fills already counts.
        if (canSkipWithKey && Input.AnyKeyDown) LoadNextScene();
    }

    /// <summary>
    /// Runs once per load: OnUpdate calls it only while FinishLoad is false, and it sets that flag
    /// first.
    /// </summary>
    private void Finish()
    {
        FinishLoad = true;
        FlashImage?.SetActive(true);
        switch (GetSkipType)
        {
            case SceneSkipType.Button:
                ContinueUI?.SetActive(true);
                break;
            case SceneSkipType.Instant or SceneSkipType.InstantComplete:
                LoadNextScene();
                break;
            // AnyKey lands here; GetSkipType has already replaced None.
            default:
                canSkipWithKey = true;
                SkipKeyText?.SetActive(true);
                break;
        }
        if (FinishSound != null) Source?.PlayOneShot(FinishSound, FinishSoundVolume);
        if (LoadingCircleCanvas != null) StartRoutine(FadeOutCanvas(LoadingCircleCanvas, 0.5f));
        if (LoadingBarAlpha != null && FadeLoadingBarOnFinish) StartRoutine(FadeOutCanvas(LoadingBarAlpha, 1f));
    }

    private IEnumerator FadeToBlackThenActivate()
    {
        if (FadeImageCanvas != null)
        {
            FadeImageCanvas.Alpha = 0f;
            while (FadeImageCanvas.Alpha < 1f)
            {
                FadeImageCanvas.Alpha += DeltaTime * FadeInSpeed;
                yield return null;
            }
        }
        // Comes last, so the swap to the new scene happens behind full black. If the load is not
        // ready yet, the scene comes in as soon as it is.
        async!.AllowSceneActivation = true;
    }

    /// <summary>The whole percentage, written again only when it changes.</summary>
    private void ShowProgress(float progress)
    {
        // Halves round up: 0.125 gives 12.5 and shows 13, where the default rounding to even would
        // give 12.
        int percent = (int)MathF.Round(progress * 100f, MidpointRounding.AwayFromZero);
        if (ProgressText == null || percent == _shownPercent) return;
        _shownPercent = percent;
        string number = percent.ToString(CultureInfo.InvariantCulture);
        // LoadingTextFormat can be set from outside; a format such as {1}, which has no matching
        // argument, throws, and the bare number is shown instead.
        try
        {
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, LoadingTextFormat, number);
        }
        catch (FormatException)
        {
            ProgressText.Text = number;
        }
    }

    // ---- pictures, tips and music ----

    private IEnumerator CycleBackgrounds()
    {
        // Does not end by itself. SetUpScreen starts it only with two or more pictures, so the
        // list is not empty and the index stays in range.
        while (true)
        {
            cacheBackgrounds[CurrentBackground].ShowIn(BackgroundImage!.SceneObject);
            while (BackgroundAlpha != null && BackgroundAlpha.Alpha < 1f)
            {
                BackgroundAlpha.Alpha += DeltaTime * FadeBackgroundSpeed * 0.8f;
                yield return null;
            }
            yield return Wait(TimePerBackground);
            while (BackgroundAlpha != null && BackgroundAlpha.Alpha > 0f)
            {
                BackgroundAlpha.Alpha -= DeltaTime * FadeBackgroundSpeed;
                yield return null;
            }
            // With three pictures the index runs 0, 1, 2, 0. It moves on while the group is faded
            // out, so the swap is not seen.
            CurrentBackground = (CurrentBackground + 1) % cacheBackgrounds.Count;
            yield return Wait(TimeBetweenBackground);
        }
    }

    /// <summary>One step of the tip cycle: fade out and pick the next tip, or fade in and stay.</summary>
    private IEnumerator TipCycle()
    {
        if (TipText == null || cacheTips.Count == 0) yield break;
        Color color = TipText.Color;
        // False means that this step fades out, true that it fades in; WaitNextTip flips the flag
        // between steps.
        if (!isTipFadeOut)
        {
            while (color.A > 0f)
            {
                color = color with { A = MathF.Max(0f, color.A - DeltaTime * FadeTipsSpeed) };
                TipText.Color = color;
                yield return null;
            }
            StartRoutine(WaitNextTip(0.75f));
            if (!RandomTips) CurrentTip = (CurrentTip + 1) % cacheTips.Count;
            else if (cacheTips.Count > 1)
            {
                // One tip alone stays; with more, draw until the tip changes.
                int last = CurrentTip;
                while ((CurrentTip = Random.Range(0, cacheTips.Count)) == last) yield return null;
            }
            TipText.Text = cacheTips[CurrentTip];
        }
        else
        {
            while (color.A < 1f)
            {
                color = color with { A = MathF.Min(1f, color.A + DeltaTime * FadeTipsSpeed) };
                TipText.Color = color;
                yield return null;
            }
            StartRoutine(WaitNextTip(TimePerTip));
        }
    }

    /// <summary>
    /// Each step starts the next one through here and then ends, so the cycle goes on without a
    /// loop of its own.
    /// </summary>
    private IEnumerator WaitNextTip(float seconds)
    {
        isTipFadeOut = !isTipFadeOut;
        yield return Wait(seconds);
        StartRoutine(TipCycle());
    }

    private void FadeMusicIn()
    {
        // Without a clip or a source the scene's own music plays on.
        if (BackgroundAudio == null || Source == null) return;
        ReplacedMusic?.Stop();
        Source.Play();
        _musicIn = StartRoutine(MusicFadeIn(Source));
    }

    private void FadeMusicOut()
    {
        if (BackgroundAudio == null || Source == null) return;
        // Both fades write the same volume; with the fade-in still running they would pull against
        // each other.
        StopRoutine(_musicIn);
        _musicOut ??= StartRoutine(MusicFadeOut(Source));
    }

    private IEnumerator MusicFadeIn(AudioSource source)
    {
        float full = Mathx.Clamp01(AudioVolume);
        while (source.Volume < full)
        {
            source.Volume = MathF.Min(full, source.Volume + DeltaTime * FadeAudioSpeed);
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private IEnumerator MusicFadeOut(AudioSource source)
    {
        while (source.Volume > 0f)
        {
            // Three times the fade-in rate: from 0.6 at 1.5 a second it is silent in 0.4 seconds,
            // before the black is complete at half a second.
            source.Volume -= DeltaTime * FadeAudioSpeed * 3f;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>Waits seconds of the clock the screen runs on.</summary>
    private object Wait(float seconds) => useTimeScale ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);

    /// <summary>
    /// Waits first, then fades. OnCreate uses it without delay on the black, Finish after half a
    /// second on the spinner.
    /// </summary>
    public IEnumerator FadeOutCanvas(CanvasGroup group, float delay)
    {
        yield return Wait(delay);
        while (group.Alpha > 0f)
        {
            group.Alpha -= DeltaTime * FadeOutSpeed;
            yield return null;
        }
    }

    public IEnumerator FadeInCanvas(CanvasGroup group, float delay)
    {
        yield return Wait(delay);
        while (group.Alpha < 1f)
        {
            group.Alpha += DeltaTime * FadeInSpeed;
            yield return null;
        }
    }

    // ---- launching the level modes ----

    public void SelectLevel(int id)
    {
        // Refused here as well as in LoadLevel, because the chosen level is stored in between: a
        // click during a load must not overwrite it. A locked level returns first, without the log
        // line.
        if (!GameMode.Opens(temp, id) || RefusedWhileLoading(GameModes.Dozer.SceneName)) return;
        tempID = id;
        Log.Info("aasdadsadasd asd a");
        Prefs.SetInt(GameModes.Dozer.SelectedLevelKey, id);
        dozersahneac();
    }

    public void SelectLevelvinc(int idvinc)
    {
        Log.Info("selam" + idvinc + tempvinc);
        if (!GameMode.Opens(tempvinc, idvinc) || RefusedWhileLoading(GameModes.Crane.SceneName)) return;
        tempIDvinc = idvinc;
        Prefs.SetInt(GameModes.Crane.SelectedLevelKey, idvinc);
        vincsahneac();
    }

    public void SelectLevelForklift(int idforklift)
    {
        if (!GameMode.Opens(tempforklift, idforklift) || RefusedWhileLoading(GameModes.Forklift.SceneName)) return;
        tempIDforklift = idforklift;
        Prefs.SetInt(GameModes.Forklift.SelectedLevelKey, idforklift);
        forkliftsahneac();
    }

    public void SelectLevelTraktor(int idTraktor)
    {
        // Checks against the tractor's counter and, like the other modes, writes the key only once
        // both checks have passed.
        if (!GameMode.Opens(tempTraktor, idTraktor) || RefusedWhileLoading(GameModes.Tractor.SceneName)) return;
        tempIDTraktor = idTraktor;
        Prefs.SetInt(GameModes.Tractor.SelectedLevelKey, idTraktor);
        traktorsahneac();
    }

    /// <summary>
    /// These load a mode's scene without checking or storing a level, so the selected level's key
    /// keeps its last value.
    /// </summary>
    public void dozersahneac() => LoadLevel(GameModes.Dozer.SceneName);
    public void vincsahneac() => LoadLevel(GameModes.Crane.SceneName);
    public void forkliftsahneac() => LoadLevel(GameModes.Forklift.SceneName);
    public void traktorsahneac() => LoadLevel(GameModes.Tractor.SceneName);
}
