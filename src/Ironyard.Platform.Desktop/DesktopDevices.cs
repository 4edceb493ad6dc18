using System.Numerics;
using System.Text;
using Raylib_cs;
using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

/// <summary>Writes the window's keyboard, mouse and a gamepad stick (as tilt) into the engine's input state.</summary>
internal sealed class DesktopDevices
{
    private readonly StringBuilder _typed = new();
    private bool _locked;
    private bool _wasOnScreen;

    public void Sample(InputState input)
    {
        foreach (var (code, key) in KeyMap.Keys) input.SetKey(code, Raylib.IsKeyDown(key));
        input.SetPointerButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));

        if (input.CursorLocked != _locked)
        {
            _locked = input.CursorLocked;
            if (_locked) Raylib.DisableCursor(); else Raylib.EnableCursor();
        }
        if (!_locked)
        {
            if (input.CursorVisible && Raylib.IsCursorHidden()) Raylib.ShowCursor();
            else if (!input.CursorVisible && !Raylib.IsCursorHidden()) Raylib.HideCursor();
        }
        // Off the window the pointer is nowhere; coming back in is a jump, not a movement, so the
        // orbit cameras do not swing when the mouse first enters.
        bool onScreen = Raylib.IsCursorOnScreen();
        if (_locked) input.AddPointerDelta(Raylib.GetMouseDelta());
        else if (onScreen && !_wasOnScreen) input.WarpPointer(Raylib.GetMousePosition());
        else if (onScreen) input.SetPointer(Raylib.GetMousePosition());
        _wasOnScreen = onScreen;
        input.AddScroll(Raylib.GetMouseWheelMove());

        _typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) input.AddText(_typed.ToString());
        if ((Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            string? clip = Raylib.GetClipboardText_();
            if (!string.IsNullOrEmpty(clip)) input.AddText(clip);
        }

        Gamepad(input);

        // A gamepad's left stick tilts the device, as a phone's sensor would; without one the keypad's
        // 4/6 and 8/2 keys tilt it half way.
        if (Raylib.IsGamepadAvailable(0))
        {
            input.Acceleration = new Vector3(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY), -1f);
        }
        else
        {
            float x = (Raylib.IsKeyDown(KeyboardKey.Kp6) ? 0.5f : 0f) - (Raylib.IsKeyDown(KeyboardKey.Kp4) ? 0.5f : 0f);
            float y = (Raylib.IsKeyDown(KeyboardKey.Kp8) ? 0.5f : 0f) - (Raylib.IsKeyDown(KeyboardKey.Kp2) ? 0.5f : 0f);
            input.Acceleration = new Vector3(x, y, -1f);
        }
    }

    private static readonly (KeyCode code, GamepadButton button)[] PadButtons =
    {
        (KeyCode.PadA, GamepadButton.RightFaceDown), (KeyCode.PadB, GamepadButton.RightFaceRight),
        (KeyCode.PadX, GamepadButton.RightFaceLeft), (KeyCode.PadY, GamepadButton.RightFaceUp),
        (KeyCode.PadLeftShoulder, GamepadButton.LeftTrigger1), (KeyCode.PadRightShoulder, GamepadButton.RightTrigger1),
        (KeyCode.PadUp, GamepadButton.LeftFaceUp), (KeyCode.PadDown, GamepadButton.LeftFaceDown),
        (KeyCode.PadLeft, GamepadButton.LeftFaceLeft), (KeyCode.PadRight, GamepadButton.LeftFaceRight),
        (KeyCode.PadStart, GamepadButton.MiddleRight), (KeyCode.PadBack, GamepadButton.MiddleLeft),
    };

    // Asked every frame, so a pad plugged in mid-game works at once and one pulled out lets go.
    private static void Gamepad(InputState input)
    {
        bool pad = Raylib.IsGamepadAvailable(0);
        foreach (var (code, button) in PadButtons) input.SetKey(code, pad && Raylib.IsGamepadButtonDown(0, button));
        float Axis(GamepadAxis a) => pad ? Raylib.GetGamepadAxisMovement(0, a) : 0f;
        input.SetPadAxis(PadAxis.LeftX, Axis(GamepadAxis.LeftX));
        input.SetPadAxis(PadAxis.LeftY, Axis(GamepadAxis.LeftY));
        input.SetPadAxis(PadAxis.RightX, Axis(GamepadAxis.RightX));
        input.SetPadAxis(PadAxis.RightY, Axis(GamepadAxis.RightY));
        // Triggers read −1 at rest and 1 pulled.
        input.SetPadAxis(PadAxis.LeftTrigger, pad ? (Axis(GamepadAxis.LeftTrigger) + 1f) / 2f : 0f);
        input.SetPadAxis(PadAxis.RightTrigger, pad ? (Axis(GamepadAxis.RightTrigger) + 1f) / 2f : 0f);
    }
}
