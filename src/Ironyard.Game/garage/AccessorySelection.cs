using System.Globalization;
using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// The customize menu's row of one accessory kind: picking an owned item fits it; picking one not
/// owned shows it on the truck and offers it in the shop window, the fitted one staying stored.
/// </summary>
public abstract class AccessorySelection : Behaviour
{
    public T_Shop? tShop;

    public abstract ItemType Kind { get; }
    /// <summary>The shown truck's index, or -1 while no truck with this accessory is shown.</summary>
    protected abstract int FindTruck();
    protected abstract void Preview(int item);

    protected override void OnCreate()
    {
        tShop = FindObjectOfType<T_Shop>();
        if (tShop != null)
        {
            var prices = tShop.Prices(Kind);
            var texts = tShop.PriceTexts(Kind);
            for (int i = 0; i < texts.Length && i < prices.Length; i++)
                if (texts[i] != null) texts[i]!.Text = prices[i].ToString(CultureInfo.InvariantCulture);
        }
        UpdateLocks();
    }

    protected override void OnEnabled() => UpdateLocks();

    public void UpdateLocks()
    {
        if (tShop == null) return;
        int v = FindTruck();
        var locks = tShop.Locks(Kind);
        for (int i = 0; i < locks.Length; i++)
            locks[i]?.SetActive(v < 0 || !GarageKeys.OwnsItem(Prefs, v, Kind, i));
    }

    public void Select(int item)
    {
        int v = FindTruck();
        if (v < 0 || tShop == null || item < 0 || item >= tShop.Prices(Kind).Length) return;
        Preview(item);
        if (GarageKeys.OwnsItem(Prefs, v, Kind, item))
        {
            Prefs.SetInt(GarageKeys.Fitted(v, Kind), item);
            tShop.ShowWindow(false);
        }
        else tShop.Offer(v, Kind, item);
    }
}

/// <summary>A row for one of the single-object kinds (horn, guard, roof, exhaust).</summary>
public abstract class AccessorySelection<T> : AccessorySelection where T : TruckAccessory
{
    protected T? Truck => FindObjectOfType<T>();
    protected override int FindTruck() => Truck?.carID ?? -1;
    protected override void Preview(int item) => Truck?.Set(item, true);
}

public sealed class T_HornSelection : AccessorySelection<T_Horn>
{
    public T_Horn? horns => Truck;
    public override ItemType Kind => ItemType.Horn;
    public void SelectHorn(int index) => Select(index);
}

public sealed class T_GuardSelection : AccessorySelection<T_Guard>
{
    public T_Guard? guards => Truck;
    public override ItemType Kind => ItemType.Guard;
    public void SelectGuard(int index) => Select(index);
}

public sealed class T_RoofSelection : AccessorySelection<T_Roof>
{
    public T_Roof? roofs => Truck;
    public override ItemType Kind => ItemType.Roof;
    public void SelectRoof(int index) => Select(index);
}

public sealed class T_ExhaustSelection : AccessorySelection<T_Exhaust>
{
    public T_Exhaust? exhausts => Truck;
    public override ItemType Kind => ItemType.Exhaust;
    public void SelectExhaust(int index) => Select(index);
}

public sealed class T_RingSelection : AccessorySelection
{
    public T_Rings? rings => FindObjectOfType<T_Rings>();
    public override ItemType Kind => ItemType.Ring;
    protected override int FindTruck() => rings?.carID ?? -1;
    protected override void Preview(int item) => rings?.Show(item);
    public void SelectRing(int index) => Select(index);
}
