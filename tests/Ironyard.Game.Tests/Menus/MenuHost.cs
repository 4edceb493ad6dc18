using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

/// <summary>
/// The game's scenes on a headless host, with stand-in level scenes for the modes named, web
/// addresses caught instead of opened, and a player's clicks and typing by control name.
/// </summary>
internal sealed class MenuHost : IDisposable
{
    public const string LevelMarker = "LevelSceneMarker";

    public MenuHost(string? prefsPath = null, params GameMode[] levelScenes)
    {
        Host = new HeadlessHost(new EngineOptions { RandomSeed = 3, PrefsPath = prefsPath });
        GameScenes.RegisterAll(Engine);
        foreach (var mode in levelScenes) Engine.Scenes.Register(mode.SceneName, s => s.Create(LevelMarker));
        Engine.App.UrlOpener = uri =>
        {
            Opened.Add(uri.AbsoluteUri);
            return true;
        };
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public PreferenceStore Prefs => Engine.Prefs;
    public List<string> Opened { get; } = new();
    public string Scene => Engine.Scenes.ActiveSceneName;

    /// <summary>Opens the menu and lets its fade from black run.</summary>
    public MenuHost OpenMenu()
    {
        Host.Load(GirisScene.Name);
        Host.StepSeconds(0.6f);
        return this;
    }

    public bool Shown(string name) => Engine.Find(name) != null;

    public bool CanClick(string name) => Engine.Ui.FindControlCenter(name) != null;

    /// <summary>Presses and lets go over the named control, as a tap of the mouse.</summary>
    public void Click(string name)
    {
        var at = Engine.Ui.FindControlCenter(name) ?? throw new Xunit.Sdk.XunitException($"no control named {name} can be clicked");
        Engine.Input.SetPointer(at);
        Engine.Input.SetPointerButton(0, true);
        Host.Step(InputScript.TapFrames);
        Engine.Input.SetPointerButton(0, false);
        Host.Step();
    }

    public void TypeInto(string field, string text)
    {
        Click(field);
        Engine.Input.AddText(text);
        Host.Step();
    }

    /// <summary>Steps until the condition holds, or fails after that many seconds.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        int frames = (int)(seconds / Host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++) Host.Step();
        Assert.True(condition(), $"{what} within {seconds} s");
    }

    public T Component<T>() where T : class =>
        Engine.FindObjectOfType<T>(includeInactive: true) ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in {Scene}");

    public void Dispose() => Host.Dispose();
}
