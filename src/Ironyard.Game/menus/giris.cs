using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>The main menu's outside links and the way out of the game; a link that cannot open says so on the menu.</summary>
public sealed class giris : Behaviour
{
    public const string RateRefused = "The game's store page could not be opened.";
    public const string MoreRefused = "More games cannot be opened from here.";

    public MenuToast? toast;

    /// <summary>Opens the game's page in the store.</summary>
    public void rate()
    {
        if (!App.OpenUrl(GameSettings.Of(Engine).StorePageAddress)) toast?.Show(RateRefused);
    }

    /// <summary>Asks for the "more games" address; the platform refuses what is not http(s), and the menu says so.</summary>
    public void more()
    {
        if (!App.OpenUrl(GameSettings.Of(Engine).MoreGamesAddress)) toast?.Show(MoreRefused);
    }

    public void cik() => App.Quit();
}
