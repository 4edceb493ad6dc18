using System.Text.Json.Nodes;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

/// <summary>The player's first start, told by the shipped input script, and the starts after it.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-menu-").FullName;
    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheFirstRunScriptSavesTheProfileAndArrivesInTheCraneModesFirstLevel()
    {
        // The block disposes of the first game before its file is read and a second game is
        // started on it.
        using (var game = new MenuHost(PrefsPath, GameModes.Crane))
        {
            game.Host.Script = InputScript.Load(GameRun.ScriptPath("first-run.input"));
            game.OpenMenu();
            Assert.True(game.Shown("ilkmenu"));
            Assert.False(game.Shown(HomeScreen.CardName(GameModes.Crane)));
            // Runs to the last scripted frame and 60 frames further, which leaves time for the
            // level scene to load.
            game.Host.Step((int)game.Host.Script.LastFrame + 60);
            Assert.Equal(GameModes.Crane.SceneName, game.Scene);
            Assert.Equal(0, GameModes.Crane.SelectedLevel(game.Prefs));
            Assert.Equal(0, game.Engine.Log.ErrorCount);
        }
        var saved = JsonNode.Parse(File.ReadAllText(PrefsPath))!["strings"]!;
        Assert.Equal("Deniz Kaya", (string?)saved[PrefKeys.ProfileName]);
        Assert.Equal("Kaya Vinç", (string?)saved[PrefKeys.CompanyName]);

        // OpenMenu returns the same MenuHost, so the using declaration disposes of the right
        // object.
        using var again = new MenuHost(PrefsPath, GameModes.Crane).OpenMenu();
        Assert.True(again.Engine.Log.Contains("profil yes"));
        Assert.False(again.Shown("ilkmenu"));
        Assert.True(again.CanClick(HomeScreen.CardName(GameModes.Crane)));
        Assert.Equal("Deniz Kaya", again.Engine.Find("Owner")!.GetComponent<Label>()!.Text);
        Assert.Equal("Kaya Vinç", again.Engine.Find("CompanySign")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AModeWithoutItsLevelSceneIsComingSoon(bool sceneInGame)
    {
        using var menu = new MenuHost(null, sceneInGame ? [GameModes.Tractor] : []);
        // Every mode has its scene now: a build without the tractor's stands in for a mode still to come.
        if (!sceneInGame) menu.Engine.Scenes.Unregister(GameModes.Tractor.SceneName);
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.OpenMenu();
        string card = HomeScreen.CardName(GameModes.Tractor);
        Assert.Equal(sceneInGame, menu.CanClick(card));
        // A mode without a scene keeps its card on the home screen, but the card cannot be clicked
        // and has a ComingSoon child.
        Assert.Equal(!sceneInGame, menu.Engine.Find(card)!.Transform.Find("ComingSoon") != null);
    }

    [Fact]
    public void EscapeAndBackReturnToTheMainMenu()
    {
        using var menu = new MenuHost(null, GameModes.Crane);
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.OpenMenu();
        // The backdrop belongs to the screens opened over the home screen, so it is absent here
        // and present with the settings.
        Assert.False(menu.Shown("Backdrop"));
        menu.Click("Settings");
        Assert.True(menu.Shown("ayarlar") && menu.Shown("Backdrop"));
        menu.Host.Tap(KeyCode.Escape);
        Assert.True(menu.Shown("Home"));
        menu.Click(HomeScreen.CardName(GameModes.Crane));
        menu.Click("Back");
        Assert.True(menu.Shown("Home"));
        Assert.False(menu.Shown("LevelSelectvinc"));
    }

    [Fact]
    public void TheProfileOpenedInTheSettingsGoesBackToTheSettingsAndFromTheBadgeBackHome()
    {
        using var menu = new MenuHost();
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.OpenMenu();
        menu.Click("Settings");
        // Back from the profile depends on where it was opened: from here it leads to the
        // settings, from the badge below to the home screen.
        menu.Click("changeprofil");
        menu.Click("Back");
        Assert.True(menu.Shown("ayarlar"), "Back returns to the settings");
        menu.Click("changeprofil");
        menu.Host.Tap(KeyCode.Escape);
        Assert.True(menu.Shown("ayarlar"), "so does Escape");
        menu.Click("Back");
        Assert.True(menu.Shown("Home"));

        menu.Click("Profile");
        menu.Click("Back");
        Assert.True(menu.Shown("Home"));
    }
}
