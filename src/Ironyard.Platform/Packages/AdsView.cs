namespace Ironyard.Platform;

/// <summary>
/// An advertisement on screen, made for one ad unit: it loads (or fails to) after the network's wait,
/// in real time, and draws on its own canvas above the game.
/// </summary>
public abstract class AdsView : Behaviour
{
    private float _loadLeft = -1f;
    private bool _fills;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public string AdUnitId { get; internal set; } = "";
    public bool IsLoaded { get; private set; }
    public bool IsLoading => _loadLeft >= 0f;
    public bool LoadFailed { get; private set; }

    /// <summary>Asks the network for an advertisement; the answer comes after its wait.</summary>
    public void LoadAd(AdsRequest request)
    {
        var network = AdsService.Of(Engine);
        network.Requests++;
        IsLoaded = LoadFailed = false;
        _fills = network.Fills && !string.IsNullOrWhiteSpace(AdUnitId);
        _loadLeft = MathF.Max(0f, network.LoadSeconds);
    }

    /// <summary>Takes the advertisement off the screen for good.</summary>
    public void Destroy() => Engine.Destroy(SceneObject);

    protected internal override void OnUpdate()
    {
        if (_loadLeft < 0f) return;
        _loadLeft -= Time.UnscaledDeltaTime;
        if (_loadLeft > 0f) return;
        _loadLeft = -1f;
        if (_fills)
        {
            IsLoaded = true;
            Log.Info($"advertisement loaded for {AdUnitId}");
            WhenLoaded();
            Loaded?.Invoke();
        }
        else
        {
            LoadFailed = true;
            string reason = string.IsNullOrWhiteSpace(AdUnitId) ? "no ad unit" : "no fill";
            Log.Info($"advertisement for \"{AdUnitId}\" failed to load: {reason}");
            FailedToLoad?.Invoke(reason);
        }
    }

    /// <summary>What the view does itself once filled (a banner shows at once).</summary>
    protected virtual void WhenLoaded() { }

    /// <summary>A shown full-screen advertisement is spent: the next show needs a new load.</summary>
    protected void Spend() => IsLoaded = false;
}
