using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// The on-screen interface. At the start of each frame it lays out every canvas and routes the
/// pointer to the topmost interactable control, raising its press, drag, release and click before
/// any behaviour's per-frame work; before drawing it lays out again so the picture shows the frame's
/// changes. The draw list it leaves is what the renderer draws, back to front.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiRect> _drawList = new();
    private readonly List<UiControl> _flagged = new();
    private UiControl? _hovered, _held;
    private Vector2 _lastPixel;

    internal UiSystem(Engine engine)
    {
        Engine = engine;
        Sprites = new SpriteRegistry(engine.Log);
    }

    public Engine Engine { get; }
    public SpriteRegistry Sprites { get; }

    /// <summary>The text field that typing goes into, if any.</summary>
    public TextField? FocusedField { get; private set; }

    /// <summary>The button or toggle the keyboard and gamepad are on, drawn ringed; null until they move to one.</summary>
    public UiControl? Focused { get; private set; }

    /// <summary>
    /// Whether Tab, the arrows and the d-pad move the focus and Enter or A press it. A level turns it
    /// off while it plays (its machines drive on those keys); a paused game navigates regardless.
    /// </summary>
    public bool KeyNavigation { get; set; } = true;

    /// <summary>The control under the pointer that would take a press.</summary>
    public UiControl? Hovered => _hovered;

    /// <summary>
    /// True in a frame where the pointer works a control: one is held, or the pointer moved onto,
    /// across or off one. The orbit cameras leave such movement alone, so pointing at a button never
    /// swings the view. Movement of a locked pointer, which stands still, never counts.
    /// </summary>
    public bool PointerOnControl { get; private set; }

    /// <summary>Every laid-out widget, back to front: what the renderer draws.</summary>
    public IReadOnlyList<UiRect> DrawList => _drawList;

    /// <summary>
    /// The last widget of the draw list that hides the whole window (a plain opaque backdrop), or -1.
    /// Nothing beneath it shows, the world included, so drawing may start there.
    /// </summary>
    public int LastWindowCover()
    {
        var screen = Engine.Screen;
        for (int i = _drawList.Count - 1; i >= 0; i--)
            if (CoversWindow(_drawList[i], screen.Width, screen.Height)) return i;
        return -1;
    }

    private static bool CoversWindow(UiRect rect, int width, int height)
    {
        var r = rect.ScreenRect;
        if (r.X > 0 || r.Y > 0 || r.Right < width || r.Bottom < height) return false;
        return IsOpaque(rect) && rect.Image!.Sprite?.Shape is null or SpriteShape.Rectangle;
    }

    /// <summary>
    /// The window areas that opaque widgets (<see cref="HidingAlpha"/>) hide whole, into the list: plain rectangles, and rounded
    /// ones by the cross between their corners (a middle band and two side strips, apart). The world need not be drawn there.
    /// </summary>
    public void HiddenAreas(List<Rect> into)
    {
        into.Clear();
        for (int i = 0; i < _drawList.Count; i++)
        {
            var rect = _drawList[i];
            var r = rect.ScreenRect;
            if (r.Width * r.Height < MinHiddenArea || !HidesWorld(rect)) continue;
            switch (rect.Image!.Sprite?.Shape ?? SpriteShape.Rectangle)
            {
                case SpriteShape.Rectangle:
                    into.Add(r);
                    break;
                case SpriteShape.RoundedRectangle:
                    // The drawer rounds by the corner radius at the canvas's scale, at most half the shorter side.
                    float radius = MathF.Min(rect.Image.Sprite!.CornerRadius * rect.Canvas!.Scale, MathF.Min(r.Width, r.Height) * 0.5f);
                    into.Add(new Rect(r.X + radius, r.Y, r.Width - 2 * radius, r.Height));
                    into.Add(new Rect(r.X, r.Y + radius, radius, r.Height - 2 * radius));
                    into.Add(new Rect(r.Right - radius, r.Y + radius, radius, r.Height - 2 * radius));
                    break;
            }
        }
    }

    /// <summary>
    /// The insides of the hiding widgets, this far in from their edges and past their rounded corners, in
    /// whole pixels, with the widget's index in the draw list: their fill can be laid before the world,
    /// and the widget then fills only round them. Left out where something drawn earlier may show there.
    /// </summary>
    public void PanelInsides(float inset, List<(int Index, Rect Inside)> into)
    {
        into.Clear();
        for (int i = 0; i < _drawList.Count; i++)
        {
            var rect = _drawList[i];
            var r = rect.ScreenRect;
            if (r.Width * r.Height < MinHiddenArea || !HidesWorld(rect)) continue;
            float radius = rect.Image!.Sprite?.Shape == SpriteShape.RoundedRectangle
                ? MathF.Min(rect.Image.Sprite!.CornerRadius * rect.Canvas!.Scale, MathF.Min(r.Width, r.Height) * 0.5f) : 0f;
            float d = inset + radius;
            float x0 = MathF.Ceiling(r.X + d), y0 = MathF.Ceiling(r.Y + d), x1 = MathF.Floor(r.Right - d), y1 = MathF.Floor(r.Bottom - d);
            if (x1 <= x0 || y1 <= y0) continue;
            var inside = new Rect(x0, y0, x1 - x0, y1 - y0);
            if (!DrawnBefore(i, inside)) into.Add((i, inside));
        }
    }

    // Whether a widget earlier in the draw list may draw into the area; a turned one may reach anywhere.
    private bool DrawnBefore(int index, in Rect area)
    {
        for (int j = 0; j < index; j++)
        {
            var other = _drawList[j];
            if (other.IsDestroyed || other.Canvas == null || (other.Image == null && other.Label == null)) continue;
            var o = other.ScreenRect;
            if (other.IsTurned || (o.X < area.Right && o.Right > area.X && o.Y < area.Bottom && o.Bottom > area.Y)) return true;
        }
        return false;
    }

    // Smaller widgets hide too little world to be worth a quad of their own.
    private const float MinHiddenArea = 48 * 48;

    /// <summary>
    /// A panel at least this opaque lets too little of the world through to tell (at 96%, a few
    /// levels of 255 over its dark colour): the world beneath it need not be drawn.
    /// </summary>
    public const float HidingAlpha = 0.95f;

    private static bool HidesWorld(UiRect rect) => IsPlain(rect) && rect.Image!.DrawColor.A >= HidingAlpha;

    private static bool IsOpaque(UiRect rect) => IsPlain(rect) && rect.Image!.DrawColor.A >= 1f;

    private static bool IsPlain(UiRect rect)
    {
        if (rect.IsDestroyed || rect.Canvas == null || rect.IsTurned) return false;
        var image = rect.Image;
        return image != null && image.FillMethod == FillMethod.None;
    }

    internal int LayoutStamp { get; private set; }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    public void Focus(TextField? field)
    {
        if (FocusedField == field) return;
        var old = FocusedField;
        FocusedField = field;
        old?.FocusChanged(false);
        field?.FocusChanged(true);
    }

    public override void BeginFrame()
    {
        for (int i = 0; i < _flagged.Count; i++) _flagged[i].ClearFrameFlags();
        _flagged.Clear();
        Layout();
        RoutePointer();
        Navigate();
        if (FocusedField != null && !FocusedField.IsInteractable) Focus(null);
        FocusedField?.HandleKeys(Engine.Input);
        ShowStates();
    }

    public override void LateFrame()
    {
        Layout();
        ShowStates();
    }

    public override void SceneUnloaded()
    {
        _held = _hovered = null;
        Focused = null;
        KeyNavigation = true;
        PointerOnControl = false;
        FocusedField = null;
        _flagged.Clear();
        _drawList.Clear();
    }

    // ---- layout ----

    /// <summary>Places every widget of every active canvas and rebuilds the draw list.</summary>
    public void Layout()
    {
        LayoutStamp++;
        _drawList.Clear();
        SortCanvases();
        var screen = Engine.Screen;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.Fit(screen.Width, screen.Height);
            var full = new Rect(0, 0, canvas.Size.X, canvas.Size.Y);
            var root = canvas.SceneObject;
            var group = GroupState.Open.With(root.GetComponent<CanvasGroup>());
            var rootRect = root.GetComponent<UiRect>();
            if (rootRect != null)
            {
                rootRect.Place(full, canvas, group, Matrix3x2.Identity, 0f, LayoutStamp);
                _drawList.Add(rootRect);
            }
            PlaceChildren(root, full, canvas, group, Matrix3x2.Identity, 0f);
        }
    }

    private void PlaceChildren(SceneObject parent, Rect parentRect, Canvas canvas, in GroupState group,
        in Matrix3x2 turn, float rotation)
    {
        var t = parent.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var rect = child.GetComponent<UiRect>();
            if (rect == null) continue;
            var inner = group.With(child.GetComponent<CanvasGroup>());
            var r = rect.Resolve(parentRect);
            rect.Place(r, canvas, inner, turn, rotation, LayoutStamp);
            _drawList.Add(rect);
            PlaceChildren(child, r, canvas, inner, rect.ScreenTurn, rect.ScreenRotation);
        }
    }

    // Few canvases, nearly always in order: an insertion sort keeps equal orders in creation order.
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    // ---- keyboard and gamepad focus ----

    private readonly List<UiControl> _focusable = new();

    private void Navigate()
    {
        var input = Engine.Input;
        if (input.GetPointerButtonDown(0)) Focused = null;
        if (Focused != null && (!Focused.IsInteractable || !_drawList.Contains(Focused.GetComponent<UiRect>()!))) Focused = null;
        // A paused level hands its keys to its panels.
        if (!KeyNavigation && !input.KeysHeldBack) { Focused = null; return; }

        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        int step = 0;
        if (input.GetMenuKeyDown(KeyCode.Tab)) step = shift ? -1 : 1;
        if (input.GetMenuKeyDown(KeyCode.PadDown) || input.GetMenuKeyDown(KeyCode.PadRight)) step = 1;
        if (input.GetMenuKeyDown(KeyCode.PadUp) || input.GetMenuKeyDown(KeyCode.PadLeft)) step = -1;
        // The arrows move the focus once there is one; in a text field they move the caret.
        if (Focused != null && FocusedField == null)
        {
            if (input.GetMenuKeyDown(KeyCode.Down) || input.GetMenuKeyDown(KeyCode.Right)) step = 1;
            if (input.GetMenuKeyDown(KeyCode.Up) || input.GetMenuKeyDown(KeyCode.Left)) step = -1;
        }
        if (step != 0) Step(step);
        if (Focused != null && (input.GetMenuKeyDown(KeyCode.Return) || input.GetMenuKeyDown(KeyCode.KeypadEnter) || input.GetMenuKeyDown(KeyCode.PadA)))
        {
            var control = Focused;
            var center = control.LaidOutRect!.ScreenCenter;
            if (!_flagged.Contains(control)) _flagged.Add(control);
            control.OnPointerDown(ToCanvas(control, center));
            control.OnPointerUp(ToCanvas(control, center), over: true);
        }
    }

    /// <summary>To the next or previous button or toggle on screen, front to back in drawing order, wrapping round.</summary>
    private void Step(int step)
    {
        _focusable.Clear();
        for (int i = 0; i < _drawList.Count; i++)
            if (_drawList[i].Control is { IsInteractable: true } c and (Button or Toggle) && ReachableByPointer(_drawList[i])) _focusable.Add(c);
        if (_focusable.Count == 0) { Focused = null; return; }
        int at = Focused == null ? -1 : _focusable.IndexOf(Focused);
        int next = at < 0 ? (step > 0 ? 0 : _focusable.Count - 1) : (at + step + _focusable.Count) % _focusable.Count;
        Focused = _focusable[next];
    }

    // A control under a dialog's shade is not reachable by the pointer, so not by the keys either.
    private bool ReachableByPointer(UiRect rect)
    {
        var center = rect.ScreenCenter;
        var top = ControlAt(center);
        return top == rect.Control;
    }

    // ---- the pointer ----

    private void RoutePointer()
    {
        var input = Engine.Input;
        Vector2 pixel = input.PointerPosition;
        var hit = ControlAt(pixel);
        _hovered = hit != null && hit.IsInteractable ? hit : null;
        bool moved = pixel != _lastPixel;
        PointerOnControl = _held != null
            || (input.GetPointerButtonDown(0) && _hovered != null)
            || (moved && (_hovered != null || ControlAt(_lastPixel) is { IsInteractable: true }));
        _lastPixel = pixel;

        // A control hidden or switched off while held lets go, so nothing stays pressed for ever.
        if (_held != null && !_held.IsInteractable) LetGo(pixel, over: false);

        if (input.GetPointerButtonDown(0))
        {
            if (_hovered is not TextField) Focus(null);
            if (_hovered != null)
            {
                _held = _hovered;
                _held.IsHeld = true;
                _flagged.Add(_held);
                _held.OnPointerDown(ToCanvas(_held, pixel));
            }
        }
        else if (_held != null && input.PointerDelta != Vector2.Zero)
        {
            _held.OnPointerDrag(ToCanvas(_held, pixel));
        }

        if (_held != null && !input.GetPointerButton(0)) LetGo(pixel, over: hit == _held);
    }

    private void LetGo(Vector2 pixel, bool over)
    {
        var control = _held!;
        _held = null;
        control.IsHeld = false;
        if (!_flagged.Contains(control)) _flagged.Add(control);
        control.OnPointerUp(ToCanvas(control, pixel), over);
    }

    private static Vector2 ToCanvas(UiControl control, Vector2 pixel)
    {
        float scale = control.GetComponent<UiRect>()?.Canvas?.Scale ?? 1f;
        return pixel / scale;
    }

    /// <summary>
    /// The control of the topmost widget under the point that stops the pointer, or null when
    /// nothing does or what does belongs to no control (a panel's backdrop).
    /// </summary>
    public UiControl? ControlAt(Vector2 pixel)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var rect = _drawList[i];
            bool target = rect.Control != null || (rect.Image != null && rect.Image.BlocksPointer);
            if (!target || !rect.GroupBlocksPointer || !rect.ContainsPixel(pixel)) continue;
            return rect.Control ?? rect.SceneObject.GetComponentInParent<UiControl>();
        }
        return null;
    }

    private void ShowStates()
    {
        for (int i = 0; i < _drawList.Count; i++)
        {
            var control = _drawList[i].Control;
            if (control == null) continue;
            control.State = !control.IsInteractable ? ControlState.Disabled
                : control.IsHeld ? ControlState.Pressed
                : control == _hovered ? ControlState.Hover
                : ControlState.Normal;
            var target = control.TargetGraphic ?? _drawList[i].Image;
            if (target != null)
            {
                target.StateTint = control.TintFor(control.State);
                target.FocusRing = control == Focused;
            }
        }
        FocusedField?.ShowCaret();
    }

    /// <summary>The centre in window pixels of the interactable control on the object of that name.</summary>
    /// <summary>The screen centre of the interactable control on the object of that name, or null: how scripts press controls by name.</summary>
    public Vector2? FindControlCenter(string name)
    {
        Layout();
        var control = Engine.Find(name)?.GetComponent<UiControl>();
        if (control == null || !control.IsInteractable) return null;
        return control.LaidOutRect!.ScreenCenter;
    }
}
