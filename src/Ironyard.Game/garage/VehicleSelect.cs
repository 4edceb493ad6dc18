using System.Globalization;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// The garage's truck choice: browse the trucks on the turntable, buy the one shown, customize or
/// upgrade it once owned, and drive it.
/// </summary>
public sealed class VehicleSelect : Behaviour
{
    public const string DayScene = "Day_Scene";
    /// <summary>Where the drive goes while the game has no city: the dozer yard's levels.</summary>
    public const string FallbackLevel = "dozer";
    public const string ShopScene = "Shop";

    public SceneObject[] vehicles = [];
    public SceneObject? point;
    public int[] Values = [];
    public SceneObject? Lock, Shop, Buy;
    public int ID;
    public Label? vehiclePriceText;
    /// <summary>The name of the truck shown.</summary>
    public Label? vehicleNameText;
    public SceneObject? Loading;
    public string levelName = DayScene;
    public T_Money? tMoney;
    public SceneObject? mainMenu, customizeMenu, selectButtons;
    /// <summary>Buttons for an owned truck only (drive, customize, upgrade): greyed while the truck shown is locked.</summary>
    public Button[] ownedOnly = [];

    private bool Owned => GarageKeys.OwnsTruck(Prefs, ID);

    protected override void OnCreate()
    {
        tMoney = FindObjectOfType<T_Money>();
        if (Prefs.GetInt(GarageKeys.FirstRun) != GarageKeys.Owned)
        {
            Prefs.SetInt(GarageKeys.Truck(0), GarageKeys.Owned);
            Prefs.SetInt(GarageKeys.FirstRun, GarageKeys.Owned);
        }
        ID = GarageKeys.ChosenTruck(Prefs, vehicles.Length);
        Show();
        tMoney?.UpdateDisplay();
    }

    public void NextCar()
    {
        if (ID < vehicles.Length - 1) ID++;
        Browse();
    }

    public void PrevCar()
    {
        if (ID > 0) ID--;
        Browse();
    }

    /// <summary>Browsing keeps the choice even on a truck not owned; only the levels refuse it.</summary>
    private void Browse()
    {
        Prefs.SetInt(GarageKeys.TruckID, ID);
        var shown = FindWithTag(Tags.Player);
        if (shown != null) Destroy(shown);
        ID = GarageKeys.ChosenTruck(Prefs, vehicles.Length);
        Show();
    }

    private void Show()
    {
        if (ID < vehicles.Length && point != null)
        {
            var copy = Engine.Instantiate(vehicles[ID], point.Transform.Position, point.Transform.Rotation, point.Transform);
            copy.Tag = Tags.Player;
            copy.SetActive(true);
        }
        ShowOwnership();
        if (vehicleNameText != null && ID < GarageTrucks.All.Count) vehicleNameText.Text = GarageTrucks.All[ID].Name.ToUpperInvariant();
        if (vehiclePriceText != null && ID < Values.Length) vehiclePriceText.Text = Values[ID].ToString(CultureInfo.InvariantCulture) + " $";
    }

    private void ShowOwnership()
    {
        Lock?.SetActive(!Owned);
        Buy?.SetActive(!Owned);
        foreach (var button in ownedOnly) button.Interactable = Owned;
    }

    public void SelectCar()
    {
        if (!Owned) return;
        Prefs.SetInt(GarageKeys.TruckID, ID);
        Loading?.SetActive(true);
        Scenes.LoadSceneAsync(Scenes.Exists(levelName) ? levelName : FallbackLevel);
    }

    public void BuyCar()
    {
        if (tMoney == null || Owned || ID >= Values.Length) return;
        int price = Values[ID];
        if (price > tMoney.totalMoney)
        {
            Shop?.SetActive(true);
            return;
        }
        // The truck before the coins, then the flush: a crash between can never take the coins alone.
        Prefs.SetInt(GarageKeys.Truck(ID), GarageKeys.Owned);
        tMoney.ChangeMoney(-price);
        Prefs.Flush();
        ShowOwnership();
        tMoney.PlayAudio(false);
    }

    public void buyFromShop()
    {
        Loading?.SetActive(true);
        Scenes.LoadSceneAsync(ShopScene);
    }

    public void OpenCustomizeMenu()
    {
        if (!Owned) return;
        mainMenu?.SetActive(false);
        customizeMenu?.SetActive(true);
        selectButtons?.SetActive(false);
    }

    public void GoToCustomize(SceneObject panel)
    {
        if (Owned) panel.SetActive(false);
    }
}
