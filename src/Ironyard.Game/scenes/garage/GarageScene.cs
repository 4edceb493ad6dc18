/*
 * Builds the garage scene in code: a showroom with a turntable, a hidden model of each truck, and
 * a canvas with the menus. Build creates the VehicleSelect, UpgradeSystem and T_Shop components
 * first, because the buttons made later take their methods as click actions. The helpers return
 * the windows, and Build then hands these back to the components that use them. Clicks run from a
 * button into one of those components, while the close actions passed in as callbacks restore the
 * menus and refit the truck. Windows start switched off.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Garage;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Screens;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Garage;

/// <summary>
/// The garage: a lit showroom with the chosen truck turning on a turntable, the coins, the truck
/// choice, and the customize, upgrade, purchase and offer windows.
/// </summary>
public static class GarageScene
{
    public const string Name = "Garage";

    public static void Build(Scene scene)
    {
        var kit = new ModelKit(scene);
        var point = Showroom(kit);
        // One template per truck, made at once by ToArray; a lazy query would build new models
        // each time it was read. The index is the truck number, so this array and Values below
        // must both keep the order of GarageTrucks.All.
        var templates = GarageTrucks.All.Select((_, i) => Template(kit, i)).ToArray();

        var canvas = Ui.Canvas(scene.Engine, "GarageCanvas");
        canvas.FitInside = true;
        var root = canvas.SceneObject;

        // The money card comes before the offer window, so its showOfferWindow is filled in only
        // near the end of Build.
        var money = Money(root);
        var loading = MenuKit.Shade(root, "Loading").SceneObject;
        MenuKit.Text(loading, "LoadingText", "Loading…", Anchor.Center, Vector2.Zero, new Vector2(400, 60), 34, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        loading.SetActive(false);

        // Created before any button, since the buttons below bind its methods directly.
        var select = scene.Create("VehicleSelect").AddComponent<VehicleSelect>();
        select.vehicles = templates;
        select.point = point;
        select.Values = GarageTrucks.All.Select(t => t.Price).ToArray();
        select.Loading = loading;
        var upgrades = scene.Create("UpgradeSystem").AddComponent<UpgradeSystem>();
        var shop = scene.Create("T_Shop").AddComponent<T_Shop>();
        shop.boxSound = Source(scene, "BoxSound", Sounds.Coupling);

        // Two full-screen holders side by side under the canvas, so the arrows can be switched
        // apart from the rest of the main menu. Whatever hides both must also bring both back, as
        // the close action of the customize menu does.
        var main = Ui.Rect(root, "MainMenu", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var browse = Ui.Rect(root, "SelectButtons", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        MenuKit.Primary(browse, "PrevCar", "<", Anchor.Left, new Vector2(30, 0), new Vector2(70, 90), select.PrevCar);
        MenuKit.Primary(browse, "NextCar", ">", Anchor.Right, new Vector2(-30, 0), new Vector2(70, 90), select.NextCar);
        select.selectButtons = browse;
        select.mainMenu = main;

        // Groups the price plate and the row of buttons in one object, which UpgradeSystem
        // receives below as controlls. The truck name hangs on the main menu instead, so it isn't
        // part of that group.
        var controls = Ui.Rect(main, "Controls", Anchor.Bottom, new Vector2(0, -24), new Vector2(900, 150)).SceneObject;
        select.vehicleNameText = MenuKit.Text(main, "TruckName", "", Anchor.Top, new Vector2(0, 24), new Vector2(500, 50), 40, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        var plate = MenuKit.Card(controls, "PricePlate", Anchor.Top, Vector2.Zero, new Vector2(300, 56)).SceneObject;
        select.vehiclePriceText = MenuKit.Text(plate, "Price", "", Anchor.Center, new Vector2(16, 0), new Vector2(230, 40), 26, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        var padlock = Ui.Rect(plate, "Lock", Anchor.Left, new Vector2(14, 0), new Vector2(32, 32)).SceneObject;
        MenuKit.Padlock(padlock, 32, UiPalette.Accent);
        select.Lock = padlock;
        // The row holds four buttons, each 200 wide and centred at -330, -110, 110 and 330. That
        // leaves gaps of 20 and puts the outer edges at 430 either side, inside the 900 wide
        // holder.
        select.Buy = MenuKit.Primary(controls, "BuyCar", "BUY TRUCK", Anchor.Bottom, new Vector2(-330, 0), new Vector2(200, 60), select.BuyCar).SceneObject;
        select.ownedOnly =
        [
            MenuKit.Quiet(controls, "Customize", "CUSTOMIZE", Anchor.Bottom, new Vector2(-110, 0), new Vector2(200, 60), select.OpenCustomizeMenu),
            MenuKit.Quiet(controls, "OpenUpgrade", "UPGRADE", Anchor.Bottom, new Vector2(110, 0), new Vector2(200, 60), upgrades.OpenUpgrade),
            MenuKit.Primary(controls, "SelectCar", "DRIVE", Anchor.Bottom, new Vector2(330, 0), new Vector2(200, 60), select.SelectCar),
        ];
        var menu = main.AddComponent<MainMenu>();
        MenuKit.Quiet(main, "BackToMenu", "MENU", Anchor.TopRight, new Vector2(-24, 24), new Vector2(140, 52), () => menu.LoadLevel(GirisScene.Name));

        // Runs last when DONE is clicked, after the panel and the shop window are hidden. It shows
        // the main menu and arrows again, then refits the truck so that an item only tried on does
        // not stay.
        var customize = CustomizeMenu(root, shop, () =>
        {
            main.SetActive(true);
            browse.SetActive(true);
            Refit(scene.Engine);
        });
        select.customizeMenu = customize;
        customize.SetActive(false);

        // The panel needs the component for its click actions, and the component needs the panel
        // to show it, so the component exists first and gets the panel afterwards.
        var upgradeMenu = UpgradeMenu(root, upgrades);
        upgrades.upgradeMenu = upgradeMenu;
        upgrades.controlls = controls;
        upgrades.boxSound = shop.boxSound;
        upgradeMenu.SetActive(false);

        // Closing this window only refits the truck. It leaves the main menu and arrows as they
        // are, because the customize panel has its own close action for those.
        shop.shopWindow = ShopWindow(root, shop, () => Refit(scene.Engine));
        // One offer window serves the money card, the truck choice and the upgrades, so a change
        // to it shows in all three.
        var offer = OfferWindow(root, select);
        money.showOfferWindow = offer;
        select.Shop = offer;
        upgrades.Shop = offer;
        // The shade was added before the menus and windows, which now follow it in the child
        // order. Moving it to the end puts it after them, so this must come after the last window
        // is added.
        loading.Transform.SetSiblingIndex(root.Transform.ChildCount - 1);
    }

    /// <summary>The room: floor, walls, ceiling lamps and the turning plate the truck stands on.</summary>
    private static SceneObject Showroom(ModelKit kit)
    {
        // Walls stand only at x = -12 and z = -12, the two sides facing the camera at (9, 3.6, 9).
        // A camera moved to another corner would look out of the open sides.
        var room = kit.Pivot("Showroom", null, Vector3.Zero);
        kit.Box("Floor", room, new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), Palette.ShowroomFloor);
        kit.Box("BackWall", room, new Vector3(0, 4, -12), new Vector3(40, 8, 0.3f), Palette.ShowroomWall);
        kit.Box("SideWall", room, new Vector3(-12, 4, 0), new Vector3(0.3f, 8, 40), Palette.ShowroomWall);
        // The spin sits on this pivot, so the plate and the truck point below it turn together
        // while the room and lamps stay still. At 12 degrees a second a full turn takes 30
        // seconds.
        var table = kit.Pivot("Turntable", room, Vector3.Zero);
        kit.Cylinder("Plate", table, new Vector3(0, 0.05f, 0), 9f, 0.1f, Palette.Turntable);
        table.AddComponent<Spin>().degreesPerSecond = 12;
        // The plate is 0.1 high and centred at 0.05, so its top is at 0.1, where the trucks stand.
        // Change both heights together.
        var point = kit.Pivot("TruckPoint", table, new Vector3(0, 0.1f, 0));
        // The index only gives each lamp its own name, CeilingLamp0 to CeilingLamp2.
        foreach (var (at, i) in new[] { new Vector3(-4, 6, 3), new Vector3(4, 6, -3), new Vector3(5, 5, 6) }.Select((p, i) => (p, i)))
        {
            var lamp = kit.Pivot("CeilingLamp" + i, room, at).AddComponent<Light>();
            lamp.Range = 16;
            lamp.Intensity = 0.5f;
        }
        var eye = kit.Pivot("MainCamera", null, new Vector3(9, 3.6f, 9));
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LookAt(new Vector3(0, 1.3f, 0));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 45;
        eye.AddComponent<AudioListener>();
        return point;
    }

    /// <summary>A truck to copy onto the turntable: the model with its accessories, hidden until copied.</summary>
    private static SceneObject Template(ModelKit kit, int truck)
    {
        var model = ParkingTruckBuilder.Showpiece(kit, null, truck);
        model.SetActive(false);
        return model;
    }

    private static T_Money Money(SceneObject root)
    {
        var card = MenuKit.Card(root, "MoneyCard", Anchor.TopLeft, new Vector2(24, 24), new Vector2(300, 60)).SceneObject;
        card.AddComponent<AudioSource>();
        var money = card.AddComponent<T_Money>();
        money.totalMoneyKey = GarageKeys.Coins;
        money.totalMoneyText = MenuKit.Text(card, "Money", "", Anchor.Left, new Vector2(18, 0), new Vector2(200, 44), 28, UiPalette.Accent, bold: true);
        money.buyClip = Sounds.Success.Clip;
        money.errorClip = Sounds.Failure.Clip;
        return money;
    }

    /// <summary>
    /// Builds one row per accessory kind and one button per price in it. Locks and price labels are
    /// collected in arrays with the same index as the prices, and Assign gives all three to the
    /// shop.
    /// </summary>
    private static SceneObject CustomizeMenu(SceneObject root, T_Shop shop, Action close)
    {
        var panel = MenuKit.Card(root, "CustomizeMenu", Anchor.Left, new Vector2(24, 20), new Vector2(640, 560)).SceneObject;
        // Picking a horn sounds it, bought or not.
        var hornPreview = panel.AddComponent<AudioSource>();
        MenuKit.Text(panel, "CustomizeTitle", "CUSTOMIZE", Anchor.TopLeft, new Vector2(20, 10), new Vector2(300, 40), 28, UiPalette.Text, bold: true);
        // Each kind has its own component type, which AddComponent needs at compile time, so the
        // table carries a small function that adds it. The common return type lets one click
        // handler serve all the rows.
        var kinds = new (ItemType Kind, string Title, Func<SceneObject, AccessorySelection> Add)[]
        {
            (ItemType.Ring, "RIMS", o => o.AddComponent<T_RingSelection>()),
            (ItemType.Horn, "HORN", o => o.AddComponent<T_HornSelection>()),
            (ItemType.Guard, "GUARD", o => o.AddComponent<T_GuardSelection>()),
            (ItemType.Roof, "ROOF", o => o.AddComponent<T_RoofSelection>()),
            (ItemType.Exhaust, "EXHAUST", o => o.AddComponent<T_ExhaustSelection>()),
        };
        for (int k = 0; k < kinds.Length; k++)
        {
            var (kind, title, add) = kinds[k];
            // Rows are 90 high and 96 apart: the fifth starts at 60 + 4 * 96 = 444 and ends at
            // 534, inside the 560 high panel. A sixth would run past it.
            var row = Ui.Rect(panel, kind + "Row", Anchor.TopLeft, new Vector2(20, 60 + k * 96), new Vector2(600, 90)).SceneObject;
            MenuKit.Text(row, "Kind", title, Anchor.TopLeft, Vector2.Zero, new Vector2(200, 22), 16, UiPalette.TextDim, bold: true);
            var prices = AccessoryBuilder.Prices(kind);
            var locks = new SceneObject?[prices.Length];
            var texts = new Label?[prices.Length];
            var selection = add(row);
            for (int i = 0; i < prices.Length; i++)
            {
                // The click action needs its own copy. A for loop has a single i shared by all its
                // lambdas, so without the copy every button would select prices.Length, one past
                // the last item.
                int item = i;
                var at = new Vector2(i * 54, 24);
                // The label counts from 1 while the item index counts from 0: the button marked 3
                // selects item 2.
                var button = MenuKit.Quiet(row, "Select" + kind + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Anchor.TopLeft, at, new Vector2(48, 40), () =>
                    {
                        selection.Select(item);
                        // The prices set how many horn buttons there are, not the list of sounds,
                        // so a horn without a sound of its own is selected silently instead of
                        // reading past the list.
                        if (kind == ItemType.Horn && item < Sounds.GarageHorns.Count) hornPreview.PlayOneShot(Sounds.GarageHorns[item].Clip);
                    }).SceneObject;
                var padlock = Ui.Rect(button, "Lock", Anchor.TopRight, new Vector2(4, -4), new Vector2(16, 16)).SceneObject;
                MenuKit.Padlock(padlock, 16, UiPalette.Accent);
                locks[i] = padlock;
                texts[i] = MenuKit.Text(row, "Price" + kind + i, "", Anchor.TopLeft, at + new Vector2(0, 42), new Vector2(48, 18), 12,
                    UiPalette.TextDim, TextAlignment.MiddleCenter);
            }
            Assign(shop, kind, prices, locks, texts);
        }
        // Hides the shop window too, since it is a separate child of the canvas and would
        // otherwise stay open over the main menu.
        MenuKit.Quiet(panel, "CloseCustomize", "DONE", Anchor.BottomRight, new Vector2(-20, -16), new Vector2(140, 48), () =>
        {
            panel.SetActive(false);
            shop.ShowWindow(false);
            close();
        });
        return panel;
    }

    /// <summary>
    /// Stores the arrays themselves under the fields for their kind. Exhaust is the default case,
    /// so a new kind needs a case of its own here or it would overwrite the exhaust arrays.
    /// </summary>
    private static void Assign(T_Shop shop, ItemType kind, int[] prices, SceneObject?[] locks, Label?[] texts)
    {
        switch (kind)
        {
            case ItemType.Ring: (shop.ringPrice, shop.ringLocks, shop.ringPriceTexts) = (prices, locks, texts); break;
            case ItemType.Horn: (shop.hornPrice, shop.hornLocks, shop.hornPriceTexts) = (prices, locks, texts); break;
            case ItemType.Guard: (shop.guardPrice, shop.guardLocks, shop.guardPriceTexts) = (prices, locks, texts); break;
            case ItemType.Roof: (shop.roofPrice, shop.roofLocks, shop.roofPriceTexts) = (prices, locks, texts); break;
            default: (shop.exhaustPrice, shop.exhaustLocks, shop.exhaustPriceTexts) = (prices, locks, texts); break;
        }
    }

    private static SceneObject UpgradeMenu(SceneObject root, UpgradeSystem upgrades)
    {
        // Each step adds half the first price, so the engine costs 1000, 1500, 2000 and so on up
        // to 5500 for the tenth step. Speed ends at 4400 and brakes at 3300.
        upgrades.enginePrice = Prices(1000);
        upgrades.speedPrice = Prices(800);
        upgrades.brakePrice = Prices(600);
        var panel = MenuKit.Card(root, "UpgradeMenu", Anchor.Bottom, new Vector2(0, -24), new Vector2(780, 200)).SceneObject;
        // Bind puts the two labels made in the loop into the fields of the right upgrade, level
        // first and price second. Both are Labels, so swapping them would still compile.
        var rows = new (string Title, string Button, Action Act, Action<Label, Label> Bind)[]
        {
            ("ENGINE", "EngineUpgrade", upgrades.EngineUpgrade, (l, p) => (upgrades.EngineTXT, upgrades.enginePriceText) = (l, p)),
            ("SPEED", "SpeedUpgrade", upgrades.SpeedUpgrade, (l, p) => (upgrades.SpeedTXT, upgrades.speedPriceText) = (l, p)),
            ("BRAKE", "BrakeUpgrade", upgrades.BrakeUpgrade, (l, p) => (upgrades.BrakeTXT, upgrades.brakePriceText) = (l, p)),
        };
        for (int r = 0; r < rows.Length; r++)
        {
            // Columns start at 20, 270 and 520 and are 230 wide, so the last ends at 750 in the
            // 780 wide panel.
            var x = new Vector2(20 + r * 250, 14);
            MenuKit.Text(panel, rows[r].Title, rows[r].Title, Anchor.TopLeft, x, new Vector2(230, 24), 18, UiPalette.TextDim, bold: true);
            var level = MenuKit.Text(panel, rows[r].Button + "Level", "", Anchor.TopLeft, x + new Vector2(0, 28), new Vector2(230, 30), 24, UiPalette.Text, bold: true);
            var price = MenuKit.Text(panel, rows[r].Button + "Price", "", Anchor.TopLeft, x + new Vector2(0, 60), new Vector2(230, 26), 18, UiPalette.Accent);
            rows[r].Bind(level, price);
            MenuKit.Primary(panel, rows[r].Button, "UPGRADE", Anchor.TopLeft, x + new Vector2(0, 96), new Vector2(200, 50), rows[r].Act);
        }
        // Runs the same method as the UPGRADE button in the main menu, so a change to OpenUpgrade
        // affects both opening and closing.
        MenuKit.Quiet(panel, "CloseUpgrade", "X", Anchor.TopRight, new Vector2(-10, 10), new Vector2(40, 40), upgrades.OpenUpgrade);
        return panel;
    }

    /// <summary>The price of each of the ten steps, rising from the first.</summary>
    private static int[] Prices(int first) => Enumerable.Range(0, 10).Select(l => first + l * first / 2).ToArray();

    private static SceneObject ShopWindow(SceneObject root, T_Shop shop, Action closed)
    {
        var window = Window(root, "ShopWindow", "Buy this item for your truck?");
        // Finds the label by the child name that Window gives it; renaming it there would make
        // this line fail when the scene is built.
        shop.offerText = window.Transform.Find("Message")!.SceneObject.GetComponent<Label>();
        MenuKit.Primary(window, "BuyItem", "BUY", Anchor.Bottom, new Vector2(-90, -20), new Vector2(160, 54), shop.BuyItem);
        MenuKit.Quiet(window, "CloseShop", "CLOSE", Anchor.Bottom, new Vector2(90, -20), new Vector2(160, 54), () =>
        {
            shop.ShowWindow(false);
            closed();
        });
        window.SetActive(false);
        return window;
    }

    /// <summary>
    /// Closing just hides the window, with no callback, because no item is being tried on here.
    /// </summary>
    private static SceneObject OfferWindow(SceneObject root, VehicleSelect select)
    {
        var window = Window(root, "OfferWindow", "Not enough coins. Park well to earn more, or get coins now.");
        MenuKit.Primary(window, "GetCoins", "GET COINS", Anchor.Bottom, new Vector2(-90, -20), new Vector2(160, 54), select.buyFromShop);
        MenuKit.Quiet(window, "CloseOffer", "CLOSE", Anchor.Bottom, new Vector2(90, -20), new Vector2(160, 54), () => window.SetActive(false));
        window.SetActive(false);
        return window;
    }

    /// <summary>
    /// The shared frame of the shop and offer windows: a card at the right edge with a message on
    /// top, leaving the lower part for the caller's buttons. The caller also switches it off.
    /// </summary>
    private static SceneObject Window(SceneObject root, string name, string text)
    {
        var window = MenuKit.Card(root, name, Anchor.Right, new Vector2(-40, 0), new Vector2(420, 200)).SceneObject;
        var message = MenuKit.Text(window, "Message", text, Anchor.Top, new Vector2(0, 20), new Vector2(380, 90), 22, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        message.WordWrap = true;
        return window;
    }

    /// <summary>Back to the fitted items on the shown truck, dropping any preview not bought.</summary>
    private static void Refit(Engine engine)
    {
        // Rims are handled by a single component, which may be absent, hence the null check. The
        // other accessories are separate parts, and with none in the scene the loop does nothing.
        engine.FindObjectOfType<T_Rings>()?.Refit();
        foreach (var part in engine.FindObjectsOfType<TruckAccessory>()) part.Refit();
    }

    /// <summary>
    /// Gives the sound a scene object of its own, apart from the menus, so hiding a panel does not
    /// switch it off.
    /// </summary>
    private static AudioSource Source(Scene scene, string name, SoundRecipe sound)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        source.Clip = sound.Clip;
        return source;
    }
}
