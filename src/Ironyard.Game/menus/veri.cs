using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Writes the company's name on the yard's sign.</summary>
public sealed class veri : Behaviour
{
    public Label? sirket;

    protected override void OnCreate() => Show();

    public void Show()
    {
        if (sirket != null) sirket.Text = ProfileNames.Read(Prefs, PrefKeys.CompanyName);
    }
}
