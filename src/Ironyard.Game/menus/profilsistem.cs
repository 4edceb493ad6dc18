using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>The first-run profile: until a profile is saved the menu opens on it instead of the main menu.</summary>
public sealed class profilsistem : Behaviour
{
    public TextField? name;
    public TextField? company;
    /// <summary>The first-run profile panel.</summary>
    public SceneObject? ilkmenu;
    /// <summary>The menu shown once a profile exists.</summary>
    public SceneObject? endmenu;

    protected override void OnCreate()
    {
        if (Prefs.GetInt(PrefKeys.ProfileCreated) == 1)
        {
            Log.Info("profil yes");
            ShowMenu();
        }
        else
        {
            ilkmenu?.SetActive(true);
            endmenu?.SetActive(false);
            Log.Info("profile return");
        }
    }

    public void profilsave()
    {
        Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        Prefs.Flush();
    }

    public void SaveUsername() => ProfileNames.Save(Prefs, name, company);

    /// <summary>Leaves the first-run panel for the menu.</summary>
    public void ShowMenu()
    {
        ilkmenu?.SetActive(false);
        endmenu?.SetActive(true);
    }

    public void exitss() => App.Quit();
}
