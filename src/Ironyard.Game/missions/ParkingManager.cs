using System.Collections;
using System.Globalization;
using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// The level finish manager, one per level on the object tagged "Manager". A run ends by a drop
/// zone's goal (<see cref="finishx"/>), by standing parked in the target for four seconds (rated
/// by the collisions counted), by the level clock running out, or by the fourth collision. The
/// first ending closes the run: later ones, pending finish checks, the clock and the collision
/// count all stop, so a failed run is never rated or paid.
/// </summary>
public sealed class ParkingManager : Behaviour
{
    private const float ParkingSeconds = 4f;
    private const string StartDigit = "3";
    private static readonly string[] Digits = ["0", "1", "2", "3", "4"];

    // The parking target's six flags, set by its corner and end triggers.
    public bool t1, t2, t3, t0;
    public bool tFront, tBack;

    public SceneObject? FinishMenu;
    public SceneObject? TimerCountMen;
    public SceneObject? Controller;
    public SceneObject? FailedMenu;

    /// <summary>Coins (and experience) for a rated parking with 0, 1, 2 and 3 collisions.</summary>
    public int CollisionScore0 = 3, CollisionScore1 = 2, CollisionScore2 = 1, CollisionScore3 = 0;

    public bool isFinish;
    public bool FinisheD;
    public bool Score;
    public bool canLoadinnn = true;
    public float endTime;

    public Label? CountDownText;
    public Label? CollistionCountText;
    public Label? FinishScoreText;
    public int CollisionCount;
    public MeshRenderer? ParkRenderer;
    public SceneObject? Helper;
    public AudioSource? AlarmSound;

    /// <summary>The finish menu's one-, two- and three-star displays.</summary>
    public SceneObject? star1, star2, star3;
    public AudioClip? clipSucces, clipLost;
    public AudioSource? As;

    public bool timeLimit;
    public SceneObject? TimeDownMenu;
    public Label? bestTime, currentTime;
    public Label? _text;
    public float seconds = 59f;
    public float minutes;

    /// <summary>The mode whose rating a finish at a drop zone records (the crane, forklift and tractor levels); none for the dozer's.</summary>
    public GameMode? RatedMode;
    /// <summary>The time a level without a limit is rated against: within it three stars, within twice it two.</summary>
    public float ParSeconds;
    /// <summary>
    /// A rated parking is one of the dozer mode's levels: its stars, best time and unlock counter are
    /// the dozer's. A parking elsewhere (the city's delivery) pays its coins and keeps none of them.
    /// </summary>
    public bool dozerLevel = true;

    /// <summary>The stars the finish earned, or -1 while it has none.</summary>
    public int FinishStars { get; private set; } = -1;

    private readonly List<Routine> _finishChecks = new();
    private float _startedAt, _limitSeconds;
    private int _shownMinutes = -1, _shownSeconds = -1;

    public RunEnding Ending { get; private set; }
    public bool RunOver => Ending != RunEnding.None;

    /// <summary>All six flags: the vehicle stands wholly inside the target.</summary>
    public bool Parked => t0 && t1 && t2 && t3 && tFront && tBack;

    protected override void OnCreate()
    {
        TimeDownMenu?.SetActive(timeLimit);
        _startedAt = Time.Time;
        _limitSeconds = timeLimit ? minutes * 60f + seconds : 0f;
        endTime = Time.Time + ParkingSeconds;
        SetText(CountDownText, StartDigit);
        As = SceneObject.AddComponent<AudioSource>();
        As.SpatialBlend = 0f;
        As.PlayOnCreate = false;
        As.Loop = false;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.V))
            Log.Info($" t0 {t0} t1 {t1} t2 {t2} t3 {t3} tFront {tFront} tBack    {tBack}");
        if (FinisheD || RunOver) return;

        if (Parked) CountDown();
        else StandBy();
        if (timeLimit) TimeDown();
    }

    private void CountDown()
    {
        // One pending check is enough: each later one would end after it and find the run rated.
        if (!FinishCheckPending) CheckTimeToFinisheD();
        isFinish = true;
        Tint(Color.Green);
        if (canLoadinnn)
        {
            TimerCountMen?.SetActive(true);
            CountDownText?.SceneObject.SetActive(true);
        }
        int left = (int)MathF.Max(0f, endTime - Time.Time);
        SetText(CountDownText, left < Digits.Length ? Digits[left] : left.ToString(CultureInfo.InvariantCulture));
    }

    private void StandBy()
    {
        CancelFinishChecks();
        isFinish = false;
        TimerCountMen?.SetActive(false);
        endTime = Time.Time + ParkingSeconds;
        SetText(CountDownText, StartDigit);
        Tint(Color.White);
    }

    // ---- endings ----

    /// <summary>A drop zone reached its goal: the finish menu, and the mode's rating where the mode rates finishes.</summary>
    public void finishx()
    {
        if (!Close(RunEnding.Finished)) return;
        if (RatedMode is { Rating.RatesFinishes: true } mode) RateFinish(mode);
        FinishMenu?.SetActive(true);
        TimerCountMen?.SetActive(false);
        CountDownText?.SceneObject.SetActive(false);
    }

    /// <summary>Stars by the time taken against the limit or par, less the collisions; stored under the mode's own keys.</summary>
    private void RateFinish(GameMode mode)
    {
        float taken = Time.Time - _startedAt;
        int stars = ModeRating.StarsFor(new FinishTime(taken, _limitSeconds, ParSeconds), CollisionCount);
        int level = mode.SelectedLevel(Prefs);
        mode.Rating.Record(Prefs, level, stars, taken);
        FinishStars = stars;
        var display = stars switch { 3 => star3, 2 => star2, 1 => star1, _ => null };
        display?.SetActive(true);
        Play(stars > 0 ? clipSucces : clipLost);
        SetText(bestTime, "Best Time : " + ClockText.Of(Prefs.GetFloat(mode.Rating.Minutes(level)), Prefs.GetFloat(mode.Rating.Seconds(level))));
        SetText(currentTime, "Time : " + ClockText.Of(MathF.Floor(taken / 60f), taken % 60f));
    }

    /// <summary>Starts one finish check: four seconds on, a vehicle still parked gets its rating.</summary>
    public void CheckTimeToFinisheD()
    {
        var check = StartRoutine(FinishCheck());
        if (check.IsRunning) _finishChecks.Add(check);
    }

    private IEnumerator FinishCheck()
    {
        yield return new WaitForSeconds(ParkingSeconds);
        if (isFinish && !Score) Rate();
    }

    private void Rate()
    {
        if (!Close(RunEnding.Rated)) return;
        FinisheD = true;
        Score = true;
        int level = GameModes.Dozer.SelectedLevel(Prefs);
        if (CollisionCount is >= 0 and <= 3) Award(CollisionCount, level);
        AddTo(PrefKeys.TotalPassed, 1);
        if (dozerLevel && level + 1L == GameModes.Dozer.UnlockCounter(Prefs))
        {
            AddTo(GameModes.Dozer.UnlockCounterKey, 1);
            AddTo(PrefKeys.PassedLevels, 1);
        }
        FinishMenu?.SetActive(true);
        TimerCountMen?.SetActive(false);
        CountDownText?.SceneObject.SetActive(false);
        Controller?.SetActive(false);
        // A win is saved at once, so a crash on the finish menu loses nothing.
        Prefs.Flush();
    }

    /// <summary>The rating table's row for 0 to 3 collisions: 3, 2, 1 or no stars.</summary>
    private void Award(int collisions, int level)
    {
        int stars = 3 - collisions;
        int score = collisions switch { 0 => CollisionScore0, 1 => CollisionScore1, 2 => CollisionScore2, _ => CollisionScore3 };
        AddTo(PrefKeys.Coins, score);
        SetText(FinishScoreText, "Awarded Coins : " + score.ToString(CultureInfo.InvariantCulture));
        var display = stars switch { 3 => star3, 2 => star2, 1 => star1, _ => null };
        display?.SetActive(true);
        if (stars > 0 && dozerLevel)
        {
            // Replaying a level never takes away stars already earned.
            string key = PrefKeys.Star(level);
            Prefs.SetInt(key, Math.Max(Prefs.GetInt(key), stars));
        }
        Play(stars > 0 ? clipSucces : clipLost);
        if (dozerLevel) KeepBestTime(level);
        AddTo(PrefKeys.LevelXP, score);
        SetText(bestTime, ReadBestTime());
        SetText(currentTime, ReadCurrentTIme());
        FreezePlayer();
    }

    /// <summary>The best time is the most left on the clock, by minutes first, then seconds.</summary>
    private void KeepBestTime(int level)
    {
        string minutesKey = PrefKeys.Minutes(level), secondsKey = PrefKeys.Seconds(level);
        float storedSeconds = Prefs.GetFloat(secondsKey);
        if (Prefs.GetFloat(minutesKey) == minutes && storedSeconds != seconds && storedSeconds < seconds)
            Prefs.SetFloat(secondsKey, seconds);
        if (Prefs.GetFloat(minutesKey) < minutes)
        {
            Prefs.SetFloat(minutesKey, minutes);
            Prefs.SetFloat(secondsKey, seconds);
        }
    }

    /// <summary>One frame of the level clock; at zero the level is lost.</summary>
    public void TimeDown()
    {
        if (seconds > 0f)
        {
            seconds -= Time.DeltaTime;
            ShowClock();
        }
        else
        {
            seconds = 59f;
            if (minutes >= 1f) minutes -= 1f;
            else
            {
                minutes = 0f;
                seconds = 0f;
                SetText(_text, "0:00");
            }
        }
        if (minutes <= 0f && seconds <= 0f) TimeFailed();
    }

    /// <summary>The clock ran out: the failure menu.</summary>
    public void TimeFailed()
    {
        if (!Close(RunEnding.TimedOut)) return;
        Play(clipLost);
        FailedMenu?.SetActive(true);
        AddTo(PrefKeys.TotalFailed, 1);
        TimerCountMen?.SetActive(false);
        CountDownText?.SceneObject.SetActive(false);
        Enabled = false;
        SetText(_text, "00:00");
    }

    /// <summary>The fourth collision: the failure menu, the vehicle frozen and the manager gone.</summary>
    public void Wrecked()
    {
        if (!Close(RunEnding.Wrecked)) return;
        FailedMenu?.SetActive(true);
        Controller?.SetActive(false);
        FreezePlayer();
        AddTo(PrefKeys.TotalFailed, 1);
        Destroy(this);
    }

    /// <summary>A collision item was hit by the player: counted, heard, shown; the fourth wrecks the run.</summary>
    internal void CountCollision()
    {
        CollisionCount++;
        AddTo(PrefKeys.TotalCollisions, 1);
        AlarmSound?.Play();
        SetText(CollistionCountText, CollisionCount.ToString(CultureInfo.InvariantCulture));
        if (CollisionCount >= 4) Wrecked();
    }

    /// <summary>Skips to the next level of the dozer mode by reloading the scene.</summary>
    public void levelbasarili()
    {
        AddTo(GameModes.Dozer.SelectedLevelKey, 1);
        LevelExits.Reload(Engine);
    }

    public string ReadBestTime()
    {
        int level = GameModes.Dozer.SelectedLevel(Prefs);
        return "Best Time : " + ClockText.Of(Prefs.GetFloat(PrefKeys.Minutes(level)), Prefs.GetFloat(PrefKeys.Seconds(level)));
    }

    public string ReadCurrentTIme() => "CurrentTime : " + ClockText.Of(minutes, seconds);

    // ---- helpers ----

    private bool Close(RunEnding ending)
    {
        if (RunOver) return false;
        Ending = ending;
        CancelFinishChecks();
        return true;
    }

    private bool FinishCheckPending
    {
        get
        {
            foreach (var check in _finishChecks) if (check.IsRunning) return true;
            return false;
        }
    }

    private void CancelFinishChecks()
    {
        if (_finishChecks.Count == 0) return;
        foreach (var check in _finishChecks) StopRoutine(check);
        _finishChecks.Clear();
    }

    private void ShowClock()
    {
        int m = ClockText.Whole(minutes), s = ClockText.Whole(seconds);
        if (m == _shownMinutes && s == _shownSeconds) return;
        _shownMinutes = m;
        _shownSeconds = s;
        // Every frame: formatted on the stack, so the clock makes no garbage.
        Span<char> clock = stackalloc char[ClockText.MaxLength];
        _text?.SetText(clock[..ClockText.Write(clock, minutes, seconds)]);
    }

    private void Tint(Color color)
    {
        if (ParkRenderer != null) ParkRenderer.Material.Color = color;
    }

    private void FreezePlayer()
    {
        var body = FindWithTag(Tags.Player)?.GetComponent<RigidBody>();
        if (body != null) body.IsKinematic = true;
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null) As?.PlayOneShot(clip);
    }

    /// <summary>Counters stop at the largest number instead of wrapping round to negative.</summary>
    private void AddTo(string key, int amount) => Prefs.SetInt(key, (int)Math.Clamp((long)Prefs.GetInt(key) + amount, int.MinValue, int.MaxValue));

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
