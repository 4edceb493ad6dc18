using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Shows the saved company and owner names on the menu.</summary>
public sealed class profilcek : Behaviour
{
    public Label? sirket;
    public Label? sahip;

    protected override void OnCreate() => Show();

    /// <summary>Reads the names again (after the profile was changed).</summary>
    public void Show()
    {
        if (sirket != null) sirket.Text = ProfileNames.Read(Prefs, PrefKeys.CompanyName);
        if (sahip != null) sahip.Text = ProfileNames.Read(Prefs, PrefKeys.ProfileName);
    }
}
