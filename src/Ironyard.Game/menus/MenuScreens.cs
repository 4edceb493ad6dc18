using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// One screen of the menu at a time: the home screen over the yard, or a panel (a mode's levels,
/// the settings, the profile) over the scrolling backdrop. Back, and Escape, return to the screen
/// a panel was opened from: the profile opened in the settings goes back to the settings.
/// </summary>
public sealed class MenuScreens : Behaviour
{
    public SceneObject? Home;
    public SceneObject[] Screens = [];
    /// <summary>Shown behind every screen but the home screen.</summary>
    public SceneObject? Backdrop;

    private readonly Dictionary<SceneObject, SceneObject?> _openedFrom = new();

    public SceneObject? Current { get; private set; }

    protected override void OnCreate() => ShowHome();

    public void ShowHome()
    {
        _openedFrom.Clear();
        Show(Home);
    }

    /// <summary>Opens a screen from the one shown now, which Back returns to.</summary>
    public void Open(SceneObject screen)
    {
        if (screen == Current) return;
        _openedFrom[screen] = Current;
        Show(screen);
    }

    /// <summary>The screen this one was opened from, else home.</summary>
    public void Back()
    {
        var to = Current != null && _openedFrom.Remove(Current, out var from) ? from : null;
        if (to == null || to == Home) ShowHome();
        else Show(to);
    }

    private void Show(SceneObject? screen)
    {
        foreach (var s in Screens) s?.SetActive(s == screen);
        Home?.SetActive(screen == Home);
        Backdrop?.SetActive(screen != Home);
        Current = screen;
    }

    protected override void OnUpdate()
    {
        if (Current != Home && (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.PadB))) Back();
    }
}
