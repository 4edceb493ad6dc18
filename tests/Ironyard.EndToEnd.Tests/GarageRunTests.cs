/*
 * Runs the game headless to check what the garage writes to the save. One test replays a buying
 * script on a prepared save and compares the trucks in the final dump with the stored purchases;
 * the other opens the garage on no save at all and checks the default values.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>The garage played by the real game from the menu: coins spent on a truck, its parts and an upgrade, then driven in the city.</summary>
public sealed class GarageRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-garage-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheBoughtTruckDrivesInTheLevelWithItsRimsAndTheSaveHoldsEveryPurchase()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        // From these 50000 coins the script spends 15300, so the save must end at 34700.
        File.WriteAllText(prefs, """{"version":1,"ints":{"Coins":50000,"FirstRun":3,"profilkontrol":1}}""");
        string dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--prefs", prefs, "--dump", dump, "--frames", "400",
            "--input", Path.Combine(AppContext.BaseDirectory, "scripts", "garage-buy.input"));
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("scene Garage loaded", run.Errors);
        Assert.Contains("scene Day_Scene loaded", run.Errors);

        var objects = Dump.Load(dump);
        // The dump also holds inactive objects, so name and active flag are both needed to find
        // the truck being driven; Single then rejects a second one.
        var trucks = objects.Objects.Where(o => (string?)o["name"] == "ParkingTruck_Hauler" && (bool?)o["active"] == true).ToList();
        Assert.Single(trucks);
        Assert.False(objects.Has("ParkingTruck_Courier"), "the city spawns the bought truck, not truck 0");
        Assert.Equal(4, objects.Objects.Count(o => (string?)o["name"] == "Ring3" && (bool?)o["active"] == true));

        // The 1 in these keys is the bought truck's index, and the 3 in 1RingID matches the four
        // active Ring3 objects above.
        Assert.Equal(3, Dump.PrefInt(prefs, "Truck1"));
        Assert.Equal(3, Dump.PrefInt(prefs, "1RingID"));
        Assert.Equal(2, Dump.PrefInt(prefs, "1HornID"));
        Assert.Equal(1, Dump.PrefInt(prefs, "Engine1"));
        // Truck 12000, rim style 3 1200, horn 2 1100, the first engine step 1000.
        Assert.Equal(50000 - 12000 - 1200 - 1100 - 1000, Dump.PrefInt(prefs, "Coins"));
    }

    [Fact]
    public void OpeningTheGarageFirstStillGivesTheFirstStartsDefaults()
    {
        string prefs = Path.Combine(_dir, "fresh.json");
        // Starting in the garage bypasses the menu, so the defaults must not depend on the menu
        // having run first.
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "Garage", "--prefs", prefs, "--frames", "5");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelNum"));
        Assert.Equal(3, Dump.PrefInt(prefs, "AmbientSound"));
        Assert.Equal(1, Dump.PrefInt(prefs, "LevelXP"));
        // The per-truck keys are sampled at indexes 0 and 9, not for each truck between them.
        foreach (string key in new[] { "FirstRun", "Truck0", "0Ring0", "0Horn0", "9Guard0", "9Roof0", "9Exhaust0" })
            Assert.Equal(3, Dump.PrefInt(prefs, key));
    }
}
