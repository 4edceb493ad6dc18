using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>The main menu's outside links and the way out of the game.</summary>
public sealed class giris : Behaviour
{
    /// <summary>Opens the game's page in the store.</summary>
    public void rate() => App.OpenUrl(GameSettings.Of(Engine).StorePageAddress);

    /// <summary>Asks for the "more games" address; the platform refuses what is not http(s) and says so.</summary>
    public void more() => App.OpenUrl(GameSettings.Of(Engine).MoreGamesAddress);

    public void cik() => App.Quit();
}
