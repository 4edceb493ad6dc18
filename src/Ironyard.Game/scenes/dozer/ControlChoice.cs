using Ironyard.Game.Missions;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// The button that picks how the truck is driven: the keys, or on screen by the wheel, the arrows
/// or the tilt. The on-screen choice is kept under "ControlType" for the next level.
/// </summary>
public sealed class ControlChoice : Behaviour
{
    /// <summary>The "ControlType" values of the on-screen ways, in the button's order.</summary>
    private static readonly int[] TouchTypes = [0, 1, 3];

    public InputSystem? input;
    public SceneObject? mobileControls;
    public Label? caption;
    /// <summary>The scene's pause panel, which shows the on-screen controls again on resume only in touch play.</summary>
    public PauseMen? pause;

    protected override void OnStart()
    {
        pause ??= FindObjectOfType<PauseMen>();
        if (input != null) Use(input.controllType, Prefs.GetInt(InputSystem.ControlTypeKey));
    }

    public static string Caption(InputType mode, int controlType) =>
        mode == InputType.Keyboard ? "Keys" : controlType switch { 1 => "Arrows", 3 => "Tilt", _ => "Wheel" };

    /// <summary>Keys, then wheel, arrows and tilt, then the keys again.</summary>
    public void Next()
    {
        if (input == null) return;
        int stored = Prefs.GetInt(InputSystem.ControlTypeKey);
        if (input.controllType == InputType.Keyboard) Use(InputType.Mobile, TouchTypes[0]);
        else
        {
            int i = Array.IndexOf(TouchTypes, stored);
            if (i < 0 || i == TouchTypes.Length - 1) Use(InputType.Keyboard, stored);
            else Use(InputType.Mobile, TouchTypes[i + 1]);
        }
    }

    private void Use(InputType mode, int controlType)
    {
        input!.controllType = mode;
        input.motorInput = input.steerInput = 0f;
        input.handBrake = false;
        if (mode == InputType.Mobile)
        {
            Prefs.SetInt(InputSystem.ControlTypeKey, controlType);
            input.ApplyControlType(controlType);
        }
        mobileControls?.SetActive(mode == InputType.Mobile);
        if (pause != null)
        {
            pause.mobileControlls = mobileControls;
            pause.mobileMode = mode == InputType.Mobile;
        }
        if (caption != null) caption.Text = Caption(mode, controlType);
    }
}
