using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Hides the menu's advertising when the player has removed the ads.</summary>
public sealed class kontrolsistem : Behaviour
{
    /// <summary>The object holding the advertising parts of the menu.</summary>
    public SceneObject? reklamlar;

    protected override void OnCreate()
    {
        if (Prefs.GetInt(PrefKeys.Ads) == 1)
        {
            Log.Info("reklamlar kaldırıldı");
            reklamlar?.SetActive(false);
        }
        else
        {
            reklamlar?.SetActive(true);
            Log.Info("reklamlar devamediyor");
        }
    }
}
