using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// One screen of the menu at a time: the home screen over the yard, or a panel (a mode's levels,
/// the settings) over the scrolling backdrop. Escape goes back home.
/// </summary>
public sealed class MenuScreens : Behaviour
{
    public SceneObject? Home;
    public SceneObject[] Screens = [];
    /// <summary>Shown behind every screen but the home screen.</summary>
    public SceneObject? Backdrop;

    public SceneObject? Current { get; private set; }

    protected override void OnCreate() => ShowHome();

    public void ShowHome() => Show(Home);

    public void Show(SceneObject? screen)
    {
        foreach (var s in Screens) s?.SetActive(s == screen);
        Home?.SetActive(screen == Home);
        Backdrop?.SetActive(screen != Home);
        Current = screen;
    }

    protected override void OnUpdate()
    {
        if (Current != Home && Input.GetKeyDown(KeyCode.Escape)) ShowHome();
    }
}
