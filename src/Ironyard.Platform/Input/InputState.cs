using System.Numerics;
using System.Text;

namespace Ironyard.Platform;

/// <summary>
/// The one input state of the engine. Devices and scripts write raw state at any time; the frame
/// samples it once. Per-frame readers see an edge in its own frame; fixed-step readers see each
/// edge in exactly one fixed step, the first that runs in or after the frame of the edge.
/// </summary>
public sealed class InputState
{
    public const float AxisSensitivity = 3f;
    public const float AxisGravity = 3f;
    public const float MouseAxisScale = 0.1f;
    /// <summary>Stick and trigger readings below this count as 0, so a worn pad does not creep.</summary>
    public const float PadDeadZone = 0.15f;
    /// <summary>The right stick held over turns the camera as this many pixels of mouse a frame.</summary>
    public const float PadLookPixels = 12f;

    private readonly float[] _pad = new float[Enum.GetValues<PadAxis>().Length];

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] _raw = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _menuDown = new bool[KeyCount];
    private readonly bool[] _padHeld = new bool[KeyCount];
    private PadMapping[] _padMappings = [];
    private readonly bool[] _fixedDown = new bool[KeyCount];
    private readonly bool[] _fixedUp = new bool[KeyCount];
    private readonly bool[] _heldAtHoldBack = new bool[KeyCount];
    private bool _anyDown, _fixedAnyDown;
    private bool _keysHeldBack, _holdBackEnded;

    private float _horizontal, _vertical;
    // The driving axes' first pair of keys is the player's; the arrow keys always drive as well.
    private KeyCode _forward = KeyCode.W, _back = KeyCode.S, _left = KeyCode.A, _right = KeyCode.D;
    private Vector2 _rawPointer, _pointer, _lastPointer;
    private bool _pointerKnown;
    private float _rawScroll, _scroll;
    private readonly StringBuilder _rawText = new();
    private string _text = "";

    internal bool InFixedStep { get; set; }

    // ---- writers (devices, scripts, tests) ----

    public void SetKey(KeyCode key, bool held)
    {
        if (key == KeyCode.None || (uint)key >= (uint)KeyCount) return;
        _raw[(int)key] = held;
    }

    public void Press(KeyCode key) => SetKey(key, true);
    public void Release(KeyCode key) => SetKey(key, false);

    public void ReleaseAll()
    {
        Array.Clear(_raw);
        Array.Clear(_pad);
    }

    /// <summary>A stick or trigger of the gamepad; readings inside the dead-zone are 0 and the rest is rescaled from its edge.</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        if (!float.IsFinite(value)) return;
        float v = Math.Clamp(value, -1f, 1f);
        _pad[(int)axis] = MathF.Abs(v) < PadDeadZone ? 0f : MathF.Sign(v) * (MathF.Abs(v) - PadDeadZone) / (1f - PadDeadZone);
    }

    public float PadAxisValue(PadAxis axis) => _pad[(int)axis];

    /// <summary>The gamepad buttons that hold the game's keys (the work functions of the machine).</summary>
    public void SetPadMappings(IEnumerable<PadMapping> mappings) => _padMappings = mappings.ToArray();

    public IReadOnlyList<PadMapping> PadMappings => _padMappings;

    private void HoldPadKeys()
    {
        Array.Clear(_padHeld);
        bool shoulder = _raw[(int)KeyCode.PadLeftShoulder] || _raw[(int)KeyCode.PadRightShoulder];
        foreach (var m in _padMappings)
        {
            if (!Valid(m.Button) || !Valid(m.Key) || !_raw[(int)m.Button]) continue;
            bool isShoulder = m.Button is KeyCode.PadLeftShoulder or KeyCode.PadRightShoulder;
            bool chordHeld = m.Shoulder == KeyCode.None ? isShoulder || !shoulder : Valid(m.Shoulder) && _raw[(int)m.Shoulder];
            if (chordHeld) _padHeld[(int)m.Key] = true;
        }
    }

    /// <summary>The keys that drive the "Vertical" and "Horizontal" axes beside the arrow keys.</summary>
    public void SetDrivingKeys(KeyCode forward, KeyCode back, KeyCode left, KeyCode right) =>
        (_forward, _back, _left, _right) = (forward, back, left, right);

    public (KeyCode Forward, KeyCode Back, KeyCode Left, KeyCode Right) DrivingKeys => (_forward, _back, _left, _right);

    // ---- keys the game uses in the running scene ----

    private readonly HashSet<KeyCode> _claimed = new();

    /// <summary>Marks a key as one of the scene's own controls (a held pointer key); the host's shortcuts leave it alone.</summary>
    public void Claim(KeyCode key) => _claimed.Add(key);

    public bool IsClaimed(KeyCode key) => _claimed.Contains(key);

    /// <summary>A new scene claims its own keys.</summary>
    internal void ClearClaims() => _claimed.Clear();

    /// <summary>
    /// The window's full-screen shortcut: F11, or Alt with Enter, where an Alt the scene claims (held
    /// to free the pointer while Enter couples a trailer) does not count.
    /// </summary>
    public bool FullScreenShortcutPressed()
    {
        if (GetKeyDown(KeyCode.F11)) return true;
        bool alt = (GetKey(KeyCode.LeftAlt) && !IsClaimed(KeyCode.LeftAlt)) || (GetKey(KeyCode.RightAlt) && !IsClaimed(KeyCode.RightAlt));
        return alt && GetKeyDown(KeyCode.Return);
    }

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public void SetPointer(Vector2 pixels)
    {
        if (Mathx.IsFinite(new Vector3(pixels, 0))) _rawPointer = pixels;
    }

    /// <summary>Puts the pointer somewhere without it counting as movement (it entered the window).</summary>
    public void WarpPointer(Vector2 pixels)
    {
        SetPointer(pixels);
        _warped = true;
    }

    private bool _warped;

    /// <summary>Pointer movement when the cursor is locked and the position does not move.</summary>
    public void AddPointerDelta(Vector2 delta) => _lockedDelta += delta;
    private Vector2 _lockedDelta;

    public void SetPointerButton(int button, bool held)
    {
        if (button is >= 0 and <= 2) SetKey(KeyCode.Mouse0 + button, held);
    }

    /// <summary>Wheel notches; positive away from the player.</summary>
    public void AddScroll(float notches)
    {
        if (float.IsFinite(notches)) _rawScroll += notches;
    }

    public void AddText(string text) => _rawText.Append(text);

    /// <summary>The device's tilt (acceleration in g), fed by keys, a stick or a sensor.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>
    /// While set (a paused game), the game's keys go unseen: no key but Escape, the function keys and
    /// the pointer buttons goes down or comes up, and the mouse axes stand at 0; held keys still read
    /// held. When it ends, a key let go meanwhile comes up; one pressed meanwhile needs a new press.
    /// </summary>
    public bool KeysHeldBack
    {
        get => _keysHeldBack;
        set
        {
            if (value == _keysHeldBack) return;
            _keysHeldBack = value;
            if (value) Array.Copy(_held, _heldAtHoldBack, KeyCount);
            else _holdBackEnded = true;
        }
    }

    /// <summary>The keys that menus and debug tools answer to, seen even while the game's keys are held back.</summary>
    public static bool PassesHoldBack(KeyCode key) =>
        key is KeyCode.Escape or >= KeyCode.F1 and <= KeyCode.F12 or >= KeyCode.Mouse0 and <= KeyCode.Mouse2;

    // ---- the frame ----

    internal void BeginFrame(float unscaledDt)
    {
        _anyDown = false;
        HoldPadKeys();
        for (int k = 1; k < KeyCount; k++)
        {
            bool was = _held[k], now = _raw[k] || _padHeld[k];
            _down[k] = now && !was;
            _up[k] = !now && was;
            _held[k] = now;
            _menuDown[k] = _down[k];
            if (!PassesHoldBack((KeyCode)k)) HoldBack(k, now);
            if (_down[k]) { _fixedDown[k] = true; _anyDown = true; _fixedAnyDown = true; }
            if (_up[k]) _fixedUp[k] = true;
        }
        _holdBackEnded = false;

        _horizontal = Smooth(_horizontal, RawHorizontal, unscaledDt);
        _vertical = Smooth(_vertical, RawVertical, unscaledDt);

        _lastPointer = _pointerKnown && !_warped ? _pointer : _rawPointer;
        _warped = false;
        _pointer = _rawPointer;
        _pointerKnown = true;
        PointerDelta = _pointer - _lastPointer + _lockedDelta;
        LookDelta = PointerDelta + new Vector2(_pad[(int)PadAxis.RightX], _pad[(int)PadAxis.RightY]) * PadLookPixels;
        _lockedDelta = Vector2.Zero;
        _scroll = _rawScroll;
        _rawScroll = 0;
        _text = _rawText.Length == 0 ? "" : _rawText.ToString();
        _rawText.Clear();
    }

    private void HoldBack(int k, bool now)
    {
        if (_keysHeldBack)
        {
            _down[k] = _up[k] = false;
            _fixedDown[k] = _fixedUp[k] = false;
        }
        else if (_holdBackEnded && _heldAtHoldBack[k] && !now)
        {
            _up[k] = true;
        }
    }

    internal void EndFixedStep()
    {
        Array.Clear(_fixedDown);
        Array.Clear(_fixedUp);
        _fixedAnyDown = false;
    }

    internal void EndFrame() { }

    // Keys and the pad add up: triggers for throttle and brake, the left stick to steer.
    private float RawHorizontal => Math.Clamp(RawAxis(_right, KeyCode.Right, _left, KeyCode.Left) + _pad[(int)PadAxis.LeftX], -1f, 1f);
    private float RawVertical => Math.Clamp(RawAxis(_forward, KeyCode.Up, _back, KeyCode.Down)
        + _pad[(int)PadAxis.RightTrigger] - _pad[(int)PadAxis.LeftTrigger], -1f, 1f);

    private float RawAxis(KeyCode pos1, KeyCode pos2, KeyCode neg1, KeyCode neg2)
    {
        float v = 0;
        if (_held[(int)pos1] || _held[(int)pos2]) v += 1;
        if (_held[(int)neg1] || _held[(int)neg2]) v -= 1;
        return v;
    }

    /// <summary>Toward the target at the sensitivity, back to 0 at the gravity, snapping to 0 on reversal.</summary>
    private static float Smooth(float value, float target, float dt)
    {
        if (target != 0f)
        {
            if (value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
            return Mathx.MoveTowards(value, target, AxisSensitivity * dt);
        }
        return Mathx.MoveTowards(value, 0f, AxisGravity * dt);
    }

    // ---- readers ----

    public bool GetKey(KeyCode key) => Valid(key) && _held[(int)key];

    public bool GetKeyDown(KeyCode key) => Seen(key) && (InFixedStep ? _fixedDown[(int)key] : _down[(int)key]);

    public bool GetKeyUp(KeyCode key) => Seen(key) && (InFixedStep ? _fixedUp[(int)key] : _up[(int)key]);

    // Held back from the moment it is set, even for the rest of the frame that set it.
    private bool Seen(KeyCode key) => Valid(key) && (!_keysHeldBack || PassesHoldBack(key));

    /// <summary>The first keyboard or gamepad key that went down this frame (pointer buttons aside), held back or not, else None.</summary>
    public KeyCode FirstKeyDown()
    {
        for (int k = 1; k < KeyCount; k++)
            if (_menuDown[k] && (KeyCode)k is not (>= KeyCode.Mouse0 and <= KeyCode.Mouse2)) return (KeyCode)k;
        return KeyCode.None;
    }

    /// <summary>Takes a key's press for the rest of the frame: a key read by a dialog does not also work the screen beneath.</summary>
    public void Consume(KeyCode key)
    {
        if (!Valid(key)) return;
        _down[(int)key] = _fixedDown[(int)key] = _menuDown[(int)key] = false;
    }

    /// <summary>A key's press as menus and dialogs see it: seen even while the game's keys are held back (a paused game's panels).</summary>
    public bool GetMenuKeyDown(KeyCode key) => Valid(key) && (InFixedStep ? _fixedDown[(int)key] : _menuDown[(int)key]);

    public bool AnyKey
    {
        get
        {
            for (int k = 1; k < KeyCount; k++) if (_held[k]) return true;
            return false;
        }
    }

    /// <summary>Any key or pointer button went down.</summary>
    public bool AnyKeyDown => InFixedStep ? _fixedAnyDown : _anyDown;

    private static bool Valid(KeyCode key) => key != KeyCode.None && (uint)key < (uint)KeyCount;

    public float GetAxis(string name) => name switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        "Mouse X" => _keysHeldBack ? 0f : LookDelta.X * MouseAxisScale,
        "Mouse Y" => _keysHeldBack ? 0f : -LookDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => _keysHeldBack ? 0f : _scroll * MouseAxisScale,
        _ => 0f,
    };

    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => RawHorizontal,
        "Vertical" => RawVertical,
        _ => GetAxis(name),
    };

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition => _pointer;
    public Vector2 PointerDelta { get; private set; }
    /// <summary>What turns the view: the pointer's movement and the gamepad's right stick.</summary>
    public Vector2 LookDelta { get; private set; }
    public bool GetPointerButton(int button) => button is >= 0 and <= 2 && GetKey(KeyCode.Mouse0 + button);
    public bool GetPointerButtonDown(int button) => button is >= 0 and <= 2 && GetKeyDown(KeyCode.Mouse0 + button);
    public bool GetPointerButtonUp(int button) => button is >= 0 and <= 2 && GetKeyUp(KeyCode.Mouse0 + button);
    public float ScrollDelta => _scroll;

    /// <summary>Characters typed this frame, for the focused text field.</summary>
    public string TypedText => _text;

    /// <summary>Locked: the pointer is held in the window and only its movement counts.</summary>
    public bool CursorLocked { get; set; }
    public bool CursorVisible { get; set; } = true;
}
