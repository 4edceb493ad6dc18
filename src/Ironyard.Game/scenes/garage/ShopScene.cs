/*
 * Builds the coin shop in one pass: a camera, a canvas, a money card and two buttons. The card
 * object carries both an audio source and the T_Money component, and the buttons reach the rest of
 * the game through closures: one calls that T_Money, the other asks a MainMenu on the canvas root
 * to load the garage.
 */
using System.Numerics;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Garage;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Garage;

/// <summary>The coin shop the garage's offer leads to: a free pack of coins, and the way back.</summary>
public static class ShopScene
{
    public const string Name = VehicleSelect.ShopScene;

    public static void Build(Scene scene)
    {
        var eye = scene.Create("MainCamera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalPosition = new Vector3(0, 2, 0);
        eye.AddComponent<Camera>();
        var canvas = Ui.Canvas(scene.Engine, "ShopCanvas");
        canvas.FitInside = true;
        var root = canvas.SceneObject;
        MenuKit.Title(root, "COIN SHOP", "Top up your coins for trucks, parts and upgrades.", new Vector2(60, 50), 800);

        var card = MenuKit.Card(root, "MoneyCard", Anchor.Center, new Vector2(0, -60), new Vector2(360, 80)).SceneObject;
        card.AddComponent<AudioSource>();
        var money = card.AddComponent<T_Money>();
        // The label starts empty; T_Money holds the reference and supplies the total.
        money.totalMoneyText = MenuKit.Text(card, "Money", "", Anchor.Center, Vector2.Zero, new Vector2(320, 60), 36, UiPalette.Accent,
            TextAlignment.MiddleCenter, bold: true);
        money.buyClip = Sounds.Success.Clip;
        money.errorClip = Sounds.Failure.Clip;

        // The caption is put together from T_Money.Grant, so changing that constant changes the
        // number on the button too.
        MenuKit.Primary(root, "iki", "+" + T_Money.Grant + " COINS", Anchor.Center, new Vector2(0, 50), new Vector2(300, 70), () =>
        {
            money.iki();
            money.PlayAudio(false);
        });
        var menu = root.AddComponent<MainMenu>();
        MenuKit.Quiet(root, "BackToGarage", "BACK TO GARAGE", Anchor.Bottom, new Vector2(0, -40), new Vector2(300, 60),
            () => menu.LoadLevel(GarageScene.Name));
    }
}
