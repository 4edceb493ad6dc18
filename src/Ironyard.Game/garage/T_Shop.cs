using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// The purchase window for accessories: the item last picked and not owned is pending here until
/// it is bought or the window closes. Prices, locks and price labels per kind, one per item.
/// </summary>
public sealed class T_Shop : Behaviour
{
    public SceneObject? shopWindow;
    public int carID, itemID;
    public ItemType itemType;
    /// <summary>Whether an item waits to be bought: cleared by a buy, so a second press charges nothing.</summary>
    public bool pending;

    public int[] ringPrice = [], hornPrice = [], guardPrice = [], roofPrice = [], exhaustPrice = [];
    public SceneObject?[] ringLocks = [], hornLocks = [], guardLocks = [], roofLocks = [], exhaustLocks = [];
    public Label?[] ringPriceTexts = [], hornPriceTexts = [], guardPriceTexts = [], roofPriceTexts = [], exhaustPriceTexts = [];
    public AudioSource? boxSound;
    public T_Money? tMoney;
    /// <summary>The window's question, naming the price of the item offered.</summary>
    public Label? offerText;

    protected override void OnCreate() => tMoney = FindObjectOfType<T_Money>();

    public int[] Prices(ItemType kind) => kind switch
    {
        ItemType.Ring => ringPrice, ItemType.Horn => hornPrice, ItemType.Guard => guardPrice,
        ItemType.Roof => roofPrice, _ => exhaustPrice,
    };

    public SceneObject?[] Locks(ItemType kind) => kind switch
    {
        ItemType.Ring => ringLocks, ItemType.Horn => hornLocks, ItemType.Guard => guardLocks,
        ItemType.Roof => roofLocks, _ => exhaustLocks,
    };

    public Label?[] PriceTexts(ItemType kind) => kind switch
    {
        ItemType.Ring => ringPriceTexts, ItemType.Horn => hornPriceTexts, ItemType.Guard => guardPriceTexts,
        ItemType.Roof => roofPriceTexts, _ => exhaustPriceTexts,
    };

    public void ShowWindow(bool show)
    {
        shopWindow?.SetActive(show);
        if (!show) pending = false;
    }

    /// <summary>Puts an item up for purchase and opens the window.</summary>
    public void Offer(int car, ItemType kind, int item)
    {
        carID = car;
        itemType = kind;
        itemID = item;
        pending = true;
        var prices = Prices(kind);
        if (offerText != null && item >= 0 && item < prices.Length) offerText.Text = $"Buy this {kind.ToString().ToLowerInvariant()} for {T_Money.Format(prices[item])}?";
        shopWindow?.SetActive(true);
    }

    public void BuyItem()
    {
        var prices = Prices(itemType);
        if (tMoney == null || !pending || itemID < 0 || itemID >= prices.Length
            || GarageKeys.OwnsItem(Prefs, carID, itemType, itemID))
        {
            ShowWindow(false);
            return;
        }
        int price = prices[itemID];
        if (tMoney.totalMoney - price < 0)
        {
            tMoney.PlayAudio(true);
            tMoney.showOfferWindow?.SetActive(true);
        }
        else
        {
            // The item before the coins, then the flush: a crash between can never take the coins alone.
            Prefs.SetInt(GarageKeys.Item(carID, itemType, itemID), GarageKeys.Owned);
            Prefs.SetInt(GarageKeys.Fitted(carID, itemType), itemID);
            tMoney.ChangeMoney(-price);
            Prefs.Flush();
            var locks = Locks(itemType);
            if (itemID < locks.Length) locks[itemID]?.SetActive(false);
            tMoney.PlayAudio(false);
            boxSound?.Play();
        }
        ShowWindow(false);
    }
}
