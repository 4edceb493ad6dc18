using Ironyard.Game.Loading;
using Ironyard.Game.Tests.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Loading;

/// <summary>
/// The game's loading screen, as the menu builds it, in a scene of its own, with a table of one
/// record for a stand-in scene "target" and the tips the test gives.
/// </summary>
internal sealed class LoadingHost : IDisposable
{
    public const string Target = "target", Screen = "loadingtest";

    /// <summary>A null record ships no table at all.</summary>
    public LoadingHost(ld_SceneLoaderInfo? record, Action<ld_SceneLoader>? configure = null, params string[] tips)
    {
        Menu = new MenuHost();
        object table = record == null ? "not a table" : new ld_SceneLoaderManager { List = { record }, TipList = tips.ToList() };
        Engine.Assets.Register(ld_SceneLoaderManager.AssetName, () => table);
        Engine.Scenes.Register(Target, s => s.Create(MenuHost.LevelMarker));
        Engine.Scenes.Register(Screen, s =>
        {
            Loader = LoadingScreenView.Build(s, null, null);
            configure?.Invoke(Loader);
        });
        Menu.Host.Load(Screen);
    }

    public MenuHost Menu { get; }
    public Engine Engine => Menu.Engine;
    public ld_SceneLoader Loader { get; private set; } = null!;
    public bool Arrived => Menu.Scene == Target;

    public static ld_SceneLoaderInfo Record(SceneSkipType skip = SceneSkipType.None, LoadingType loading = LoadingType.Async,
        float fakeSeconds = 3f, params string[] pictures) => new()
    {
        SceneName = Target,
        DisplayName = "Target yard",
        Description = "Where the test goes.",
        SkipType = skip,
        LoadingType = loading,
        FakeLoadingTime = fakeSeconds,
        Backgrounds = pictures.Select(p => new LoadingPicture(p, frame => frame.Engine.CreateObject("Drawing", frame.Transform))).ToList(),
    };

    /// <summary>Starts loading the target and counts the seconds until the condition holds.</summary>
    public float SecondsUntil(Func<bool> condition, float limit = 20f)
    {
        int frames = 0;
        while (!condition())
        {
            Menu.Host.Step();
            Assert.True(++frames * Menu.Host.FrameTime < limit, $"not within {limit} s");
        }
        return frames * Menu.Host.FrameTime;
    }

    public void Run(float seconds) => Menu.Host.StepSeconds(seconds);

    public void Dispose() => Menu.Dispose();
}
