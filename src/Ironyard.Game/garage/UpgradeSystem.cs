/*
 * Shows and sells upgrade levels for the chosen truck. LoadUpgrade copies the three stored levels
 * into fields and labels, and the button methods pass their own field, prices, key and labels to
 * the shared Upgrade. A purchase changes the field, the store and the coins together. LoadUpgrade
 * must run again after the chosen truck changes, because the fields would otherwise still hold the
 * previous truck's levels while the keys follow the new one.
 */
using System.Globalization;
using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// The upgrade menu of the chosen truck: engine, speed and brake, ten steps each, each step paid
/// with strictly more coins than its price.
/// </summary>
public sealed class UpgradeSystem : Behaviour
{
    public const string Completed = "Completed";

    public int tEngine, tSpeed, tBrake;
    public int maxUpgradeLevel = 10;
    public Label? EngineTXT, SpeedTXT, BrakeTXT;
    public int[] enginePrice = [], speedPrice = [], brakePrice = [];
    public Label? enginePriceText, speedPriceText, brakePriceText;
    public AudioSource? boxSound;
    public SceneObject? Shop;
    public T_Money? tMoney;
    public SceneObject? upgradeMenu, controlls;

    /// <summary>
    /// Read from the store at each use, falling back to truck 0 when the stored index is out of
    /// range.
    /// </summary>
    private int Truck => GarageKeys.ChosenTruck(Prefs, GarageTrucks.All.Count);

    protected override void OnCreate()
    {
        tMoney = FindObjectOfType<T_Money>();
        LoadUpgrade();
    }

    public void LoadUpgrade()
    {
        int v = Truck;
        tEngine = GarageKeys.Level(Prefs, GarageKeys.Engine(v), maxUpgradeLevel);
        tSpeed = GarageKeys.Level(Prefs, GarageKeys.Speed(v), maxUpgradeLevel);
        tBrake = GarageKeys.Level(Prefs, GarageKeys.Brake(v), maxUpgradeLevel);
        ShowLevel(EngineTXT, enginePriceText, tEngine, enginePrice);
        ShowLevel(SpeedTXT, speedPriceText, tSpeed, speedPrice);
        ShowLevel(BrakeTXT, brakePriceText, tBrake, brakePrice);
        tMoney?.UpdateDisplay();
    }

    public void EngineUpgrade() => Upgrade(ref tEngine, enginePrice, GarageKeys.Engine(Truck), EngineTXT, enginePriceText);
    public void SpeedUpgrade() => Upgrade(ref tSpeed, speedPrice, GarageKeys.Speed(Truck), SpeedTXT, speedPriceText);
    public void BrakeUpgrade() => Upgrade(ref tBrake, brakePrice, GarageKeys.Brake(Truck), BrakeTXT, brakePriceText);

    /// <summary>
    /// The level is passed by reference so the caller's field advances along with the stored value.
    /// </summary>
    private void Upgrade(ref int level, int[] prices, string key, Label? levelText, Label? priceText)
    {
        // The current level indexes the price of the next step: level 0 pays prices[0] to reach
        // level 1. Ten steps therefore need ten prices, and a shorter table ends the upgrades
        // early.
        if (level >= maxUpgradeLevel || level >= prices.Length || tMoney == null) return;
        int price = prices[level];
        // With a price of 500, exactly 500 coins opens the Shop panel, while 501 buys the step and
        // leaves 1.
        if (Prefs.GetInt(GarageKeys.Coins) > price)
        {
            // The level before the coins, then the flush: a crash between can never take the coins alone.
            level++;
            Prefs.SetInt(key, level);
            tMoney.ChangeMoney(-price);
            Prefs.Flush();
            ShowLevel(levelText, priceText, level, prices);
            boxSound?.Play();
        }
        else Shop?.SetActive(true);
    }

    private void ShowLevel(Label? levelText, Label? priceText, int level, int[] prices)
    {
        // The price label's test for a missing price also keeps the lookup within the array, so an
        // empty table reads as Completed.
        if (levelText != null) levelText.Text = level + " /" + maxUpgradeLevel;
        if (priceText != null)
            priceText.Text = level > 9 || level >= prices.Length ? Completed : prices[level].ToString(CultureInfo.InvariantCulture) + " $";
    }

    public void ToggleUpgradeMenu(SceneObject panel)
    {
        if (GarageKeys.OwnsTruck(Prefs, Truck)) panel.SetActive(!panel.ActiveSelf);
    }

    public void OpenUpgrade()
    {
        var select = FindObjectOfType<VehicleSelect>();
        if (select == null || !GarageKeys.OwnsTruck(Prefs, select.ID)) return;
        // Each panel is flipped from its own state, so they swap places only if one starts open
        // and the other closed.
        upgradeMenu?.SetActive(!upgradeMenu.ActiveSelf);
        controlls?.SetActive(!controlls.ActiveSelf);
        LoadUpgrade();
    }
}
