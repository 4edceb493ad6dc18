/*
 * Plays the garage through its buttons and checks coins, ownership, fitted parts and upgrade
 * levels in the prefs, the labels and the truck on show. Most tests start from the Garage helper,
 * which prepares the prefs before the scene loads, because the scene takes its state from them.
 * Where a button is hidden or greyed, the component's method is called directly to show that the
 * rule holds there too. Some tests then start a dozer level on a host of its own to see which
 * truck and engine power the stored values give.
 */
using Ironyard.Game.Garage;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Garage;

/// <summary>The garage played through its buttons: coins, trucks, accessories and upgrades in the store.</summary>
public sealed class GarageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own folder and
    /// no saved prefs leak from one to the next.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-garage-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The order counts: first the defaults, then the coins, then the caller's values, so that a
    /// test can override anything set before it. A first run already recorded also keeps the scene
    /// from writing the defaults over these values.
    /// </summary>
    private HeadlessHost Garage(int coins, Action<PreferenceStore>? prefs = null)
    {
        var host = GameRun.Start("Garage", p =>
        {
            FirstRunDefaults.Apply(p);
            p.SetInt(GarageKeys.Coins, coins);
            prefs?.Invoke(p);
        }, new EngineOptions { PrefsPath = Path.Combine(_dir, "prefs.json") });
        host.Step(3);
        return host;
    }

    private static string Label(HeadlessHost host, string name) => host.Engine.Find(name)!.GetComponent<Label>()!.Text;
    /// <summary>
    /// Find gives null for a hidden object, so a closed window counts as not shown.
    /// </summary>
    private static bool Shown(HeadlessHost host, string name) => host.Engine.Find(name) != null;
    private static int Coins(HeadlessHost host) => host.Engine.Prefs.GetInt(GarageKeys.Coins);
    private static SceneObject ShownTruck(HeadlessHost host) => host.Engine.FindWithTag(Tags.Player)!;

    /// <summary>
    /// Counts parts that are really visible, with their parents active too. Distinct folds parts of
    /// the same name into one, so a fitted item appears once.
    /// </summary>
    private static IEnumerable<string> ActiveParts(SceneObject truck, string prefix) =>
        Below(truck.Transform).Select(t => t.SceneObject)
            .Where(o => o.ActiveInHierarchy && o.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(o => o.Name).Distinct();

    /// <summary>
    /// Walks the whole tree below t, each child before its own descendants; t itself is left out.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform t) => t.Children.SelectMany(c => Below(c).Prepend(c));

    [Theory]
    [InlineData(50, "50 $")]
    [InlineData(0, "0 $")]
    public void FewCoinsShowAsPlainDigits(int coins, string shown) => Assert.Equal(shown, Label(Garage(coins), "Money"));

    [Fact]
    public void ThousandsAreGrouped()
    {
        string shown = Label(Garage(1234), "Money");
        // The separator is left open: "1,234 $" and "1.234 $" both pass, and only the ungrouped
        // form fails.
        Assert.EndsWith("234 $", shown);
        Assert.NotEqual("1234 $", shown);
    }

    [Fact]
    public void AnAccessoryAtExactlyThePriceInHandIsBoughtAndFittedAndASecondPressChargesNothing()
    {
        // Starts with exactly the price, so the purchase must go through and leave 0.
        var host = Garage(AccessoryBuilder.RingPrice[3]);
        host.Click("Customize");
        host.Click("SelectRing3");
        Assert.True(Shown(host, "ShopWindow"));
        host.Click("BuyItem");

        Assert.Equal(0, Coins(host));
        // The keys begin with the truck's number: "0Ring3" records that truck 0 owns ring 3,
        // "0RingID" which ring it wears. Buying has to set both.
        Assert.Equal(GarageKeys.Owned, host.Engine.Prefs.GetInt("0Ring3"));
        Assert.Equal(3, host.Engine.Prefs.GetInt("0RingID"));
        Assert.False(Shown(host, "ShopWindow"));
        Assert.Equal(["Ring3"], ActiveParts(ShownTruck(host), "Ring"));

        // Bought and flushed at once: a store read back from the file (as after a crash) holds both.
        var saved = new PreferenceStore(Path.Combine(_dir, "prefs.json"), host.Engine.Log);
        Assert.Equal((3, 0), (saved.GetInt("0RingID"), saved.GetInt(GarageKeys.Coins)));

        // With 5000 coins a second purchase would be affordable, so only the ownership check can
        // stop it. BuyItem is called directly because the shop window is closed, once with the
        // item still chosen and once after choosing it again.
        host.Engine.FindObjectOfType<T_Money>()!.ChangeMoney(5000);
        host.Engine.FindObjectOfType<T_Shop>()!.BuyItem();
        host.Click("SelectRing3");
        host.Engine.FindObjectOfType<T_Shop>()!.BuyItem();
        Assert.Equal(5000, Coins(host));
    }

    [Fact]
    public void TooFewCoinsForAnAccessoryShowTheOfferAndPayNothing()
    {
        // One coin short, the other side of the limit from the purchase at the exact price.
        var host = Garage(AccessoryBuilder.HornPrice[2] - 1);
        host.Click("Customize");
        host.Click("SelectHorn2");
        host.Click("BuyItem");
        Assert.True(Shown(host, "OfferWindow"));
        Assert.Equal(AccessoryBuilder.HornPrice[2] - 1, Coins(host));
        Assert.NotEqual(GarageKeys.Owned, host.Engine.Prefs.GetInt("0Horn2"));
    }

    [Fact]
    public void PreviewingAnItemNotOwnedAndClosingKeepsTheFittedOne()
    {
        var host = Garage(0, p => p.SetInt("0GuardID", 0));
        host.Click("Customize");
        host.Click("SelectGuard2");
        // The preview changes the model on show but not the stored choice, which is why closing
        // the shop can bring guard 0 back.
        Assert.Equal(["Guard2"], ActiveParts(ShownTruck(host), "Guard"));
        Assert.True(Shown(host, "ShopWindow"));
        host.Click("CloseShop");

        Assert.False(Shown(host, "ShopWindow"));
        Assert.Equal(0, host.Engine.Prefs.GetInt("0GuardID"));
        Assert.Equal(["Guard0"], ActiveParts(ShownTruck(host), "Guard"));
    }

    [Fact]
    public void AnUpgradeAtExactlyThePriceIsRefusedAndTenStepsComplete()
    {
        // The first engine step costs 1000, and unlike an accessory it needs more than its price
        // in hand: equality brings up the offer and takes nothing.
        var host = Garage(1000);
        host.Click("OpenUpgrade");
        host.Click("EngineUpgrade");
        Assert.True(Shown(host, "OfferWindow"));
        Assert.Equal((0, 1000), (host.Engine.Prefs.GetInt("Engine0"), Coins(host)));
        host.Click("CloseOffer");

        host.Engine.FindObjectOfType<T_Money>()!.ChangeMoney(1_000_000);
        for (int i = 0; i < 10; i++) host.Click("EngineUpgrade");
        Assert.Equal(10, host.Engine.Prefs.GetInt("Engine0"));
        Assert.Equal("10 /10", Label(host, "EngineUpgradeLevel"));
        Assert.Equal("Completed", Label(host, "EngineUpgradePrice"));
        // Read after the tenth step, so the eleventh press is checked for taking nothing without
        // adding up the step prices.
        int left = Coins(host);
        host.Click("EngineUpgrade");
        Assert.Equal((10, left), (host.Engine.Prefs.GetInt("Engine0"), Coins(host)));
    }

    [Fact]
    public void BrowsingToALockedTruckKeepsTheChoiceButItNeitherDrivesNorSpawns()
    {
        var host = Garage(0);
        host.Click("NextCar");
        Assert.Equal(1, host.Engine.Prefs.GetInt(GarageKeys.TruckID));
        Assert.Equal(GarageTrucks.ObjectName(1), ShownTruck(host).Name);
        Assert.True(Shown(host, "BuyCar"));
        Assert.False(host.Engine.Find("SelectCar")!.GetComponent<Button>()!.Interactable, "drive is greyed on a locked truck");
        // Goes past the greyed button to the method itself; the 60 frames would give a wrongly
        // started scene change time to happen.
        host.Engine.FindObjectOfType<VehicleSelect>()!.SelectCar();
        host.Step(60);
        Assert.Equal("Garage", host.Engine.Scenes.ActiveSceneName);

        // A new host with truck 1 chosen but not owned: the level has to fall back to truck 0.
        var level = GameRun.StartLevel(Ironyard.Game.Menus.GameModes.Dozer, 0, p => p.SetInt(GarageKeys.TruckID, 1));
        level.Step(2);
        Assert.Equal(GarageTrucks.ObjectName(0), level.Engine.FindObjectOfType<VehicleController2017>()!.Name);
    }

    [Fact]
    public void BuyingATruckPaysOnceAndShowsItOwned()
    {
        // Five coins above the price, so the balance after the purchase shows that exactly the
        // price was taken.
        var host = Garage(GarageTrucks.All[1].Price + 5);
        host.Click("NextCar");
        host.Click("BuyCar");
        Assert.Equal((GarageKeys.Owned, 5), (host.Engine.Prefs.GetInt("Truck1"), Coins(host)));
        Assert.False(Shown(host, "BuyCar"));
        // The button is hidden by now, so the method is called directly; a truck already owned
        // must leave the 5 coins alone.
        host.Engine.FindObjectOfType<VehicleSelect>()!.BuyCar();
        Assert.Equal(5, Coins(host));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void AStoredTruckOutOfRangeShowsUpgradesAndDrivesTruckZero(int stored)
    {
        // One value below the range and one above it. Both must act as truck 0 throughout, down to
        // the key the upgrade is written to, "Engine0".
        var garage = Garage(5000, p => p.SetInt(GarageKeys.TruckID, stored));
        Assert.Equal(GarageTrucks.ObjectName(0), ShownTruck(garage).Name);
        garage.Click("OpenUpgrade");
        garage.Click("EngineUpgrade");
        Assert.Equal(1, garage.Engine.Prefs.GetInt("Engine0"));
        var level = GameRun.StartLevel(Ironyard.Game.Menus.GameModes.Dozer, 0, p => p.SetInt(GarageKeys.TruckID, stored));
        level.Step(2);
        Assert.Equal(GarageTrucks.ObjectName(0), level.Engine.FindObjectOfType<VehicleController2017>()!.Name);
    }

    [Fact]
    public void FittedItemsOutOfRangeFitNothing()
    {
        // An index out of range leaves the slot empty and isn't moved to the nearest item. The
        // roof, which isn't touched here, keeps its default item 0 and shows that the other kinds
        // are unaffected.
        var truck = ShownTruck(Garage(0, p =>
        {
            p.SetInt("0RingID", -3);
            p.SetInt("0HornID", 99);
        }));
        Assert.Empty(ActiveParts(truck, "Ring"));
        Assert.Empty(ActiveParts(truck, "Horn"));
        Assert.Equal(["Roof0"], ActiveParts(truck, "Roof"));
    }

    [Fact]
    public void TheFirstRunGivesTruckZeroAndItemZeroOfEveryKindToTenTrucksOnce()
    {
        var prefs = new PreferenceStore(null, new Log());
        FirstRunDefaults.Apply(prefs);
        for (int v = 0; v < 10; v++)
            foreach (var kind in Enum.GetValues<ItemType>())
                Assert.Equal(GarageKeys.Owned, prefs.GetInt(GarageKeys.Item(v, kind, 0)));
        Assert.Equal((3, 1, 3), (prefs.GetInt("Truck0"), prefs.GetInt("TruckLevelNum"), prefs.GetInt("FirstRun")));

        // A changed balance tells whether the second call does anything: it must see the recorded
        // first run and leave 777 in place.
        prefs.SetInt(GarageKeys.Coins, 777);
        FirstRunDefaults.Apply(prefs);
        Assert.Equal(777, prefs.GetInt(GarageKeys.Coins));
    }

    [Fact]
    public void TheGarageOnItsOwnFirstStartGivesTruckZero()
    {
        // No prefs are prepared here, unlike in the Garage helper, so the scene has to apply the
        // first-run defaults by itself.
        var host = GameRun.Start("Garage");
        host.Step(2);
        Assert.Equal((3, 3), (host.Engine.Prefs.GetInt("Truck0"), host.Engine.Prefs.GetInt("FirstRun")));
        Assert.False(Shown(host, "BuyCar"));
    }

    [Theory]
    [InlineData(0, 5800f)]
    [InlineData(10, 5800f * 1.6f)]
    [InlineData(42, 5800f * 1.6f)]
    [InlineData(-5, 5800f)]
    public void TheLevelTruckDrivesWithItsEngineLevelClampedToTheSteps(int stored, float power)
    {
        // Level 10 gives 5800 * 1.6 = 9280. A stored 42 is held to 10 and gives the same, and -5
        // is held to 0 and gives the plain 5800.
        var level = GameRun.StartLevel(Ironyard.Game.Menus.GameModes.Dozer, 0, p => p.SetInt("Engine0", stored));
        level.Step(2);
        Assert.Equal(power, level.Engine.FindObjectOfType<VehicleController2017>()!.enginePower, 1f);
    }

    [Fact]
    public void InAMenuSceneTheTruckKeepsItsConfiguredDrive()
    {
        var host = new HeadlessHost();
        // Registers a bare scene with just the truck in it. Both upgrades are stored at 10 before
        // the load, so a truck that applied them here would no longer have its configured 5800 and
        // 55.
        host.Engine.Scenes.Register("TruckMenu", scene => ParkingTruckBuilder.Build(new Content.ModelKit(scene), null, System.Numerics.Vector3.Zero, 0));
        host.Engine.Prefs.SetInt("Engine0", 10);
        host.Engine.Prefs.SetInt("Speed0", 10);
        host.Load("TruckMenu");
        host.Step(2);
        var truck = host.Engine.FindObjectOfType<VehicleController2017>()!;
        Assert.Equal((5800f, 55f), (truck.enginePower, truck.maxSpeed));
    }
}
