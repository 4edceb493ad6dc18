/*
 * Fills an engine's registries with the game's scenes, so that a scene can later be built from its
 * name. Each registration pairs a name with a build method and does not run it here. RegisterAll
 * must come before FirstScene, which looks in the same scene registry to choose the opening scene.
 */
using Ironyard.Game.Loading;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>Every scene of the game, by its name; the first is what the game opens on.</summary>
public static class GameScenes
{
    public const string Yard = "Yard";
    public const string Widgets = "Widgets";

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(Yard, YardScene.Build);
        engine.Scenes.Register(SoundsScene.Name, SoundsScene.Build);
        engine.Scenes.Register(Widgets, WidgetsScene.Build);
        engine.Scenes.Register(Vinc.VincScene.Name, Vinc.VincScene.Build);
        engine.Scenes.Register(Wrecker.WreckerScene.Name, Wrecker.WreckerScene.Build);
        engine.Scenes.Register(TestYardScene.Name, TestYardScene.Build);
        engine.Scenes.Register(GirisScene.Name, GirisScene.Build);
        // This goes to the asset registry, not the scene one: SceneTable.Create is stored under
        // the name that ld_SceneLoaderManager declares.
        engine.Assets.Register(ld_SceneLoaderManager.AssetName, SceneTable.Create);
        engine.Scenes.RegisterDemo(MissionYardScene.Name, MissionYardScene.Build);
        engine.Scenes.Register(ShowroomScene.Name, ShowroomScene.Build);
        engine.Scenes.Register(Dozer.DozerScene.Name, Dozer.DozerScene.Build);
        engine.Scenes.Register(Forklift.ForkliftScene.Name, Forklift.ForkliftScene.Build);
        engine.Scenes.Register(Traktor.TraktorScene.Name, Traktor.TraktorScene.Build);
        engine.Scenes.Register(Garage.GarageScene.Name, Garage.GarageScene.Build);
        engine.Scenes.Register(Garage.ShopScene.Name, Garage.ShopScene.Build);
        engine.Scenes.Register(City.DayScene.Name, City.DayScene.Build);
        // Bindings and display settings are kept per engine, so they are put in force here, once
        // for each engine that is set up.
        Controls.KeyBindings.Of(engine).ApplyEverywhere();
        Menus.DisplaySettings.Of(engine).Load();
    }

    /// <summary>The scene the game opens on: the menu once it exists, else the yard.</summary>
    public static string FirstScene(Engine engine) => engine.Scenes.Exists(GirisScene.Name) ? GirisScene.Name : Yard;
}
