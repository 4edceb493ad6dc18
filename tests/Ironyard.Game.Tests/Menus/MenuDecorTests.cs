/*
 * Tests the menu's moving scenery and the components that apply saved paint, sound and effect
 * settings. Small components are built into a one-off scene, which is registered on a headless
 * host, loaded and, where time matters, stepped. Paint picking and the cargo pool run in the full
 * menu through MenuHost. Preferences and game settings are written before the scene loads, because
 * the components act on them as the scene starts.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Decor;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

public class MenuDecorTests
{
    /// <summary>
    /// The build callback runs during Load, so variables captured in it are assigned by the time
    /// this returns. The host is handed back for stepping.
    /// </summary>
    private static HeadlessHost Scene(string name, Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register(name, build);
        host.Load(name);
        return host;
    }

    /// <summary>
    /// The match is case-sensitive: "Garage" anywhere in the scene name turns the camera off, while
    /// "garage" leaves it on.
    /// </summary>
    [Theory]
    [InlineData("Garage", false)]
    [InlineData("Day_Garage_2", false)]  // containment, not equality
    [InlineData("garage", true)]
    [InlineData("giris", true)]
    public void TheMenuCameraStandsDownInAnyGarageScene(string scene, bool staysOn)
    {
        SceneObject camera = null!;
        var host = Scene(scene, s => (camera = s.Create("Main Camera")).AddComponent<MenuCamera>());
        host.Step();
        Assert.Equal(staysOn, camera.ActiveSelf);
    }

    [Fact]
    public void ARotatorTurnsItsOwnObjectAHundredDegreesASecondForAUnitDirection()
    {
        Rotator rotator = null!;
        // A transform from a different engine, given as the target to show that the rotator
        // replaces it with its own.
        var other = new HeadlessHost().Engine.CreateObject("elsewhere").Transform;
        var host = Scene("turn", s =>
        {
            rotator = s.Create("Table").AddComponent<Rotator>();
            rotator.dir = Vector3.UnitY;
            rotator.target = other;
        });
        host.StepSeconds(0.5f);
        Assert.Same(rotator.Transform, rotator.target);
        // A hundred degrees a second for 0.5 s gives 50 degrees, compared to one decimal because
        // the turn is summed over frames.
        Assert.Equal(50f, rotator.Transform.LocalEulerAngles.Y, 1);
    }

    [Theory]
    // speed, start, seconds since the game started -> offset
    [InlineData(0f, 0.3f, 2f, 0.3f)]
    [InlineData(0.5f, 0f, 2f, 1f)]
    [InlineData(0.25f, 1f, 4f, 2f)]
    public void ParallaxScrollsWithTheGameClock(float speed, float start, float seconds, float offset)
    {
        var host = new HeadlessHost();
        host.StepSeconds(seconds / 2);   // the clock runs before the backdrop exists
        Parallax parallax = null!;
        host.Engine.Scenes.Register("sky", s =>
        {
            var strip = s.Create("Strip");
            strip.AddComponent<RepeatingStrip>();
            parallax = strip.AddComponent<Parallax>();
            parallax.speed = speed;
            parallax.start = start;
        });
        host.Load("sky");
        host.StepSeconds(seconds / 2);
        // The offset is start + speed × game time: 1 + 0.25 × 4 = 2. Counting from the scene's
        // load would give only 1.5, since half of the time passed before it.
        Assert.Equal(offset, parallax.offset.X, 2);
        // Parallax passes its offset on to the strip on the same object, which does the drawing
        // shift.
        Assert.Equal(parallax.offset, parallax.GetComponent<RepeatingStrip>()!.TextureOffset);
    }

    [Fact]
    public void ARepeatingStripShiftsItsCopiesByTheFractionOfItsOffset()
    {
        RepeatingStrip strip = null!;
        var host = Scene("strip", s =>
        {
            var o = s.Create("Strip");
            for (int i = 0; i < 3; i++) s.Create("Tile", o).AddComponent<UiRect>();
            strip = o.AddComponent<RepeatingStrip>();
            strip.TileWidth = 100;
        });
        // Only the fraction matters, as whole tiles look alike: 7.25 leaves 0.25 × 100 = 25 units,
        // so the tiles at 0, 100 and 200 move left to -25, 75 and 175.
        strip.TextureOffset = new Vector2(7.25f, 0);
        var xs = strip.GetComponentsInChildren<UiRect>().Select(r => r.AnchoredPosition.X);
        Assert.Equal([-25f, 75f, 175f], xs);
    }

    [Fact]
    public void PaintIsStoredForTheChosenVehicleAndAppliedToThePlayersPaint()
    {
        using var menu = new MenuHost();
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        // The chosen vehicle must be stored before the menu opens. Its number becomes part of the
        // colour key checked below.
        menu.Prefs.SetInt(PrefKeys.TruckID, 2);
        menu.OpenMenu();
        // Holds the material itself, so the later checks show that picking a colour changes this
        // instance and does not swap in another.
        var paint = menu.Engine.FindWithTag(ColorLoader.PlayerTag)!.GetComponent<ColorLoader>()!.mat!;
        menu.Click("SetColor3");
        Assert.Equal(3, menu.Prefs.GetInt(PrefKeys.TruckColor(2)));
        Assert.Equal(GirisScene.Paints[3], paint.Color);
        menu.Component<ColorPicker>().SetColor(40);   // no such colour: stored, nothing painted
        Assert.Equal(40, menu.Prefs.GetInt(PrefKeys.TruckColor(2)));
        Assert.Equal(GirisScene.Paints[3], paint.Color);
    }

    [Theory]
    // stored colour of vehicle 0 -> the paint loaded
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    [InlineData(8, -1)]   // beyond the eight colours: left as it was
    [InlineData(-2, -1)]
    public void TheTruckAppearsInItsSavedColour(int stored, int expected)
    {
        using var menu = new MenuHost();
        menu.Prefs.SetInt(PrefKeys.TruckColor(0), stored);
        // Ten colours are supplied although only indexes 0 to 7 are accepted. Index 8 lies inside
        // this array, so its refusal comes from the limit of eight and not from the array's
        // length.
        var colours = Enumerable.Range(0, 10).Select(i => new Color(i / 10f, 0, 0)).ToArray();
        var paint = new Material(Color.White);
        menu.Engine.Scenes.Register("paint", s =>
        {
            var loader = s.Create("Truck").AddComponent<ColorLoader>();
            loader.Colors = colours;
            loader.mat = paint;
        });
        menu.Host.Load("paint");
        // An expected value of -1 stands for no change, so the material keeps the white it was
        // made with.
        Assert.Equal(expected < 0 ? Color.White : colours[expected], paint.Color);
    }

    [Fact]
    public void TheYardShowsOneCargoSetupPickedAtRandom()
    {
        using var menu = new MenuHost();
        menu.OpenMenu();
        var pool = menu.Component<olustur>();
        Assert.Equal(3, pool.objectPool.Length);
        // Compares the full list of active setups with the single picked index, so a second active
        // setup or none fails as well.
        Assert.Equal([pool.currentIndex], Enumerable.Range(0, 3).Where(i => pool.objectPool[i].ActiveSelf));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheWipeOnLoadToolOnlyWipesWhenTheDeveloperSettingAllowsIt(bool allowed, int keysLeft)
    {
        var host = new HeadlessHost();
        // The permission has to be in place before Load, because the wipe happens as the scene
        // loads.
        GameSettings.Use(host.Engine, GameSettings.Defaults with { AllowWipeOnLoad = allowed });
        host.Engine.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        host.Engine.Scenes.Register("dev", s => s.Create("Wipe").AddComponent<delete>());
        host.Load("dev");
        // One key was stored above, so the count is 1 when the wipe is held back and 0 when it
        // runs.
        Assert.Equal(keysLeft, host.Engine.Prefs.Count);
    }

    [Theory]
    // stored AmbientSound, Shaft, amplifyColor -> sound playing, sun shafts on, bloom on
    [InlineData(0, 0, 0, false, false, false)]   // nothing stored
    [InlineData(3, 3, 3, true, true, true)]
    [InlineData(1, 3, 2, false, true, false)]    // only 3 means on
    public void SavedSettingsApplyWhenALevelStarts(int sound, int shaft, int bloom, bool playing, bool shafts, bool glow)
    {
        var host = new HeadlessHost();
        var prefs = host.Engine.Prefs;
        prefs.SetInt(PrefKeys.AmbientSound, sound);
        prefs.SetInt(PrefKeys.Shaft, shaft);
        prefs.SetInt(PrefKeys.AmplifyColor, bloom);
        SettingsLoader loader = null!;
        host.Engine.Scenes.Register("level", s =>
        {
            var camera = s.Create("Main Camera");
            camera.Tag = SettingsLoader.MainCameraTag;
            var ambience = s.Create("Ambience").AddComponent<AudioSource>();
            ambience.Clip = Content.Sounds.Sounds.Hydraulics.Clip;
            ambience.Loop = true;
            // The sound would start by itself, so silence for a stored 0 or 1 is the loader's
            // doing.
            ambience.PlayOnCreate = true;
            loader = s.Create("Settings").AddComponent<SettingsLoader>();
            // The sound source is assigned here, while the camera and its effects are left for the
            // loader to find by tag.
            loader.AmbiantSound = ambience;
            // The effects are found on the tagged camera when the scene does not name them.
            camera.AddComponent<SunShafts>();
            camera.AddComponent<Bloom>();
        });
        host.Load("level");
        host.Step();
        Assert.Equal((playing, shafts, glow), (loader.AmbiantSound!.IsPlaying, loader.sunShafts!.Enabled, loader.bloom!.Enabled));
        Assert.Equal("Main Camera", loader.mainCamera!.Name);
    }
}
