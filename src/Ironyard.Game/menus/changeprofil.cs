using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Renames the player and the company; the fields open on the names stored now.</summary>
public sealed class changeprofil : Behaviour
{
    public TextField? name;
    public TextField? company;

    protected override void OnEnabled()
    {
        if (name != null) name.Text = ProfileNames.Read(Prefs, PrefKeys.ProfileName);
        if (company != null) company.Text = ProfileNames.Read(Prefs, PrefKeys.CompanyName);
    }

    public void SaveUsername() => ProfileNames.Save(Prefs, name, company);
}
