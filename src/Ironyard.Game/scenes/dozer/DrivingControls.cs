/*
 * Builds the truck's on-screen controls and ties them to one InputSystem, which is handed the
 * steering wheel, the arrows and the reverse lamp as they are made. Steering and pedals go under
 * the mobile object, while the camera, horn and control-choice buttons go straight on the canvas,
 * so hiding the mobile object leaves those three in place. After Build, control passes through the
 * press, release and click handlers attached here.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// The parking truck's controls on screen: the steering wheel or the steering arrows on the left,
/// the pedals and the reverse switch on the right, and beside the level panels the horn, the
/// camera button and the choice of how to drive (keys, wheel, arrows or tilt).
/// </summary>
public static class DrivingControls
{
    public static readonly Sprite ReverseOff = new("ReverseOff", SpriteShape.Ring) { Thickness = 0.2f };
    public static readonly Sprite ReverseOn = new("ReverseOn", SpriteShape.Circle);
    /// <summary>
    /// Shared by the drag area and the picture, so the drawn wheel covers exactly the area that
    /// takes the touch.
    /// </summary>
    private const float WheelSize = 230;

    /// <summary>Lays the controls out on the level's canvas; <paramref name="mobile"/> holds those that only touch driving uses.</summary>
    public static void Build(SceneObject canvas, SceneObject mobile, InputSystem input, CameraManager cameras)
    {
        Ui.Stretch(mobile.GetComponent<UiRect>()!);
        // Wheel and arrows take the same bottom-left corner with the same offset, so they are
        // alternatives; the input keeps both objects.
        input.sWheel = Wheel(mobile, input);
        input.arrowKeys = Arrows(mobile, input);
        Pedals(mobile, input);

        var side = Ui.Rect(canvas, "SideButtons", Anchor.Right, new Vector2(-20, 40), new Vector2(130, 250)).SceneObject;
        Ui.Button(side, "NextCam", "Camera", Anchor.Top, Vector2.Zero, new Vector2(130, 52)).Clicked += cameras.NextCam;
        // The horn assigned to the input wins; otherwise one must sit on the input's own object,
        // since the handlers below need it.
        var horn = input.hornComponent ?? input.GetComponent<VehicleHorn>()!;
        Ui.Button(side, "Horn", "Horn", Anchor.Top, new Vector2(0, 64), new Vector2(130, 52), horn.HornOn, horn.HornOff);
        var choice = input.SceneObject.AddComponent<ControlChoice>();
        choice.input = input;
        choice.mobileControls = mobile;
        // The caption starts as the keyboard's, matching the control type the dozer scene gives a
        // new input.
        var button = Ui.Button(side, "ControlChoice", ControlChoice.Caption(InputType.Keyboard, 0), Anchor.Top, new Vector2(0, 128), new Vector2(130, 52));
        choice.caption = button.Label;
        button.Clicked += choice.Next;
    }

    private static SceneObject Wheel(SceneObject mobile, InputSystem input)
    {
        var area = Ui.DragArea(mobile, "SteeringWheel", Anchor.BottomLeft, new Vector2(40, -40), new Vector2(WheelSize, WheelSize));
        var picture = Ui.Image(area.SceneObject, "WheelPicture", Sprite.Ring, Anchor.Center, Vector2.Zero, new Vector2(WheelSize, WheelSize), UiPalette.Pad);
        picture.OutlineWidth = 3;
        picture.OutlineColor = UiPalette.Accent;
        // The picture and its two children lie over the drag area, so they must let the pointer
        // through or the drag would not reach it.
        picture.BlocksPointer = false;
        var spoke = Ui.Image(picture.SceneObject, "Spoke", Sprite.RoundedSmall, Anchor.Center, Vector2.Zero, new Vector2(WheelSize * 0.8f, 22), UiPalette.Pad);
        spoke.BlocksPointer = false;
        var mark = Ui.Image(picture.SceneObject, "Top", Sprite.RoundedSmall, Anchor.Top, new Vector2(0, 6), new Vector2(18, 30), UiPalette.Accent);
        mark.BlocksPointer = false;
        var wheel = area.SceneObject.AddComponent<SteeringWheel>();
        // Spoke and top mark are children of this picture, so turning it turns the whole wheel.
        wheel.UI_Element = picture;
        wheel.dragArea = area;
        input.steeringWheel = wheel;
        return area.SceneObject;
    }

    private static SceneObject Arrows(SceneObject mobile, InputSystem input)
    {
        var arrows = Ui.Rect(mobile, "ArrowKeys", Anchor.BottomLeft, new Vector2(40, -40), new Vector2(250, 110)).SceneObject;
        Steering(arrows, "SteerLeft", 90, Anchor.Left, input, false);
        Steering(arrows, "SteerRight", -90, Anchor.Right, input, true);
        return arrows;
    }

    private static void Steering(SceneObject parent, string name, float arrow, Anchor anchor, InputSystem input, bool right)
    {
        // Only the release is wired to the pad itself; the steering call goes through WhileHeld,
        // because it belongs to the whole time the pad is held.
        var pad = Ui.Pad(parent, name, arrow, anchor, Vector2.Zero, new Vector2(110, 110), onRelease: input.SteerRelease);
        var held = pad.SceneObject.AddComponent<WhileHeld>();
        held.button = pad;
        held.action = () => input.Steer(right);
    }

    private static void Pedals(SceneObject mobile, InputSystem input)
    {
        var pedals = Ui.Rect(mobile, "Pedals", Anchor.BottomRight, new Vector2(-40, -40), new Vector2(300, 150)).SceneObject;
        Ui.Pad(pedals, "Throttle", 0, Anchor.Right, Vector2.Zero, new Vector2(130, 130), input.Throttle, input.ThrottleRelease);
        // The angle turns the pad's arrow: 0 for the throttle, 180 for the brake. Brake takes a
        // flag, hence the two lambdas.
        Ui.Pad(pedals, "Brake", 180, Anchor.Left, new Vector2(60, 0), new Vector2(100, 100), () => input.Brake(true), () => input.Brake(false));
        var reverse = Ui.Button(pedals, "ToggleReversing", "", Anchor.TopLeft, new Vector2(0, -60), new Vector2(72, 52), input.ToggleReversing);
        var lamp = Ui.Image(reverse.SceneObject, "ReverseLamp", ReverseOff, Anchor.Left, new Vector2(8, 0), new Vector2(32, 32), UiPalette.Text);
        // Lets a click on the lamp through to the reverse button beneath it.
        lamp.BlocksPointer = false;
        Ui.Label(reverse.SceneObject, "R", "R", Anchor.Right, new Vector2(-8, 0), new Vector2(24, 40), 24, TextAlignment.MiddleCenter).Color = UiPalette.TextOnAccent;
        // The lamp starts on the off sprite; the input gets the image and both sprites so it can
        // show the state.
        input.reverseImage = lamp;
        input.reverseOffSprite = ReverseOff;
        input.reverseOnSprite = ReverseOn;
    }
}
