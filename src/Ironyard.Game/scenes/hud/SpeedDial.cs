/*
 * Draws a round speedometer at the bottom right of a canvas: face, rim, ticks with numbers, and a
 * needle on a pivot. Ticks and the needle's rest position use the same angle range from
 * UISpeedTractor, so the scale and the needle agree. Build returns the UISpeedTractor placed on
 * the pivot, through which the needle is reached.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Hud;

/// <summary>The truck's speedometer: a dial in km/h with the needle that the chassis controllers turn.</summary>
public static class SpeedDial
{
    private const float Diameter = 190;

    public static UISpeedTractor Build(SceneObject canvas, Vector2 offsetFromBottomRight)
    {
        var face = Ui.Image(canvas, "SpeedDial", Sprite.Circle, Anchor.BottomRight, offsetFromBottomRight,
            new Vector2(Diameter, Diameter), UiPalette.DialFace);
        face.BlocksPointer = false;
        var rim = Ui.Image(face.SceneObject, "Rim", Sprite.Ring, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.TextDim);
        rim.BlocksPointer = false;
        Ui.Stretch(rim.GetComponent<UiRect>()!);

        // Ticks every 20 km/h up to the needle's end (29 m/s is about 104 km/h).
        float r = Diameter * 0.5f;
        for (int kmh = 0; kmh <= 100; kmh += 20)
        {
            float angle = AngleOf(kmh / 3.6f) * Mathx.Deg2Rad;
            // In these y-down coordinates angle 0 points straight up and 90 degrees points left.
            // With r = 95, tick centres lie 81 from the middle and numbers 59.
            var dir = new Vector2(-MathF.Sin(angle), -MathF.Cos(angle));
            var tick = Ui.Image(face.SceneObject, $"Tick{kmh}", Sprite.Square, Anchor.Center, dir * (r - 14), new Vector2(4, 14), UiPalette.Text);
            tick.BlocksPointer = false;
            // The angle was turned into radians for the sine and cosine; rotation takes degrees.
            tick.Transform.LocalEulerAngles = new Vector3(0, 0, angle * Mathx.Rad2Deg);
            var label = Ui.Label(face.SceneObject, $"TickLabel{kmh}", kmh.ToString(), Anchor.Center, dir * (r - 36), new Vector2(40, 22),
                15, TextAlignment.MiddleCenter);
            label.Color = UiPalette.TextDim;
        }
        Ui.Label(face.SceneObject, "Unit", "km/h", Anchor.Center, new Vector2(0, 40), new Vector2(80, 22), 15, TextAlignment.MiddleCenter)
            .Color = UiPalette.TextDim;

        // The needle turns about its base at the dial's centre; z rotation alone points it.
        var pivot = Ui.Rect(face.SceneObject, "NeedlePivot", Anchor.Center, Vector2.Zero, new Vector2(8, r * 1.6f));
        pivot.Pivot = new Vector2(0.5f, 0.5f);
        // The pivot is 152 high, so its top is 76 above the centre; the needle, 74.1 long, hangs
        // from there almost to the hub.
        var needle = Ui.Image(pivot.SceneObject, "Needle", Sprite.RoundedSmall, Anchor.Top, Vector2.Zero, new Vector2(6, r * 0.78f), UiPalette.Accent);
        needle.BlocksPointer = false;
        var hub = Ui.Image(face.SceneObject, "Hub", Sprite.Circle, Anchor.Center, Vector2.Zero, new Vector2(18, 18), UiPalette.Accent);
        hub.BlocksPointer = false;
        var kind = pivot.SceneObject.AddComponent<UISpeedTractor>();
        // Rests the needle on the zero tick until something turns it.
        pivot.Transform.EulerAngles = new Vector3(0, 0, UISpeedTractor.minSpeed);
        return kind;
    }

    /// <summary>
    /// Takes metres per second and interpolates between the two end angles, clamped so that speeds
    /// past the end stay there. At 60 km/h, 16.67 of 29 m/s is about 0.575 of the sweep.
    /// </summary>
    private static float AngleOf(float speed) =>
        UISpeedTractor.minSpeed + (UISpeedTractor.maxSpeed - UISpeedTractor.minSpeed) * Mathx.Clamp01(speed / ChassisController.SpeedShownMax);
}
