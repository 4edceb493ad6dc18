using System.Numerics;
using System.Text;

namespace Ironyard.Platform;

/// <summary>
/// A one-line text entry. A click focuses it, typed and pasted characters go in at the caret up to
/// the maximum length (control characters never do), Backspace and Delete remove, Return submits.
/// </summary>
public sealed class TextField : UiControl
{
    private const float RepeatDelay = 0.45f, RepeatInterval = 0.04f, BlinkPeriod = 1.0f, BlinkOn = 0.6f;

    private string _text = "";
    private string _placeholder = "";
    private int _maxLength;
    private KeyCode _repeatKey;
    private float _repeatAt, _editedAt;

    public event Action<string>? ValueChanged;
    public event Action<string>? Submitted;

    /// <summary>Shows the text and the caret.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shows the placeholder while the field is empty.</summary>
    public Label? PlaceholderLabel { get; set; }

    public string Text
    {
        get => _text;
        set => Replace(Sanitize(value ?? "", Limit), _text.Length == CaretIndex);
    }

    public string Placeholder
    {
        get => _placeholder;
        set { _placeholder = value ?? ""; ShowText(); }
    }

    /// <summary>The most characters it holds; 0 for no limit. Lowering it cuts the text.</summary>
    public int MaxLength
    {
        get => _maxLength;
        set { _maxLength = Math.Max(0, value); Text = _text; }
    }

    private int Limit => _maxLength == 0 ? int.MaxValue : _maxLength;

    /// <summary>Where typing goes in: the number of characters before the caret.</summary>
    public int CaretIndex { get; private set; }

    public bool Focused
    {
        get => Engine.Ui.FocusedField == this;
        set
        {
            if (value) Engine.Ui.Focus(this);
            else if (Focused) Engine.Ui.Focus(null);
        }
    }

    protected internal override void OnCreate() => ShowText();

    internal override void OnPointerDown(Vector2 point) => Focused = true;

    internal void FocusChanged(bool focused)
    {
        if (focused) CaretIndex = _text.Length;
        _editedAt = Time.UnscaledTime;
        ShowText();
    }

    /// <summary>Typing, editing keys and Return, once a frame while focused.</summary>
    internal void HandleKeys(InputState input)
    {
        float now = Time.UnscaledTime;
        if (input.TypedText.Length > 0) Insert(input.TypedText);
        if (Fires(input, KeyCode.Backspace, now) && CaretIndex > 0)
        {
            int from = StepBack(CaretIndex);
            Edit(_text.Remove(from, CaretIndex - from), from);
        }
        if (Fires(input, KeyCode.Delete, now) && CaretIndex < _text.Length)
            Edit(_text.Remove(CaretIndex, StepForward(CaretIndex) - CaretIndex), CaretIndex);
        if (Fires(input, KeyCode.Left, now)) MoveCaret(StepBack(CaretIndex));
        if (Fires(input, KeyCode.Right, now)) MoveCaret(StepForward(CaretIndex));
        if (input.GetKeyDown(KeyCode.Home)) MoveCaret(0);
        if (input.GetKeyDown(KeyCode.End)) MoveCaret(_text.Length);
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            Focused = false;
            Raise(Submitted, _text);
        }
        else if (input.GetKeyDown(KeyCode.Escape)) Focused = false;
    }

    /// <summary>The caret blinks, and stays lit for a moment after each edit.</summary>
    internal void ShowCaret()
    {
        if (TextLabel == null) return;
        bool lit = (Time.UnscaledTime - _editedAt) % BlinkPeriod < BlinkOn;
        TextLabel.CaretIndex = lit ? CaretIndex : -1;
    }

    private void Insert(string typed)
    {
        int room = Limit - _text.Length;
        if (room <= 0) return;
        string clean = Sanitize(typed, room);
        if (clean.Length > 0) Edit(_text.Insert(CaretIndex, clean), CaretIndex + clean.Length);
    }

    private void Edit(string text, int caret)
    {
        CaretIndex = caret;
        _editedAt = Time.UnscaledTime;
        Replace(text, false);
    }

    private void Replace(string text, bool caretAtEnd)
    {
        bool changed = text != _text;
        _text = text;
        if (caretAtEnd || CaretIndex > text.Length) CaretIndex = text.Length;
        ShowText();
        if (changed) Raise(ValueChanged, text);
    }

    private void MoveCaret(int index)
    {
        CaretIndex = Math.Clamp(index, 0, _text.Length);
        _editedAt = Time.UnscaledTime;
    }

    private void ShowText()
    {
        if (TextLabel != null)
        {
            TextLabel.Text = _text;
            if (!Focused) TextLabel.CaretIndex = -1;
        }
        if (PlaceholderLabel != null) PlaceholderLabel.Text = _text.Length == 0 ? _placeholder : "";
    }

    /// <summary>A key's first press, then repeats while it stays down.</summary>
    private bool Fires(InputState input, KeyCode key, float now)
    {
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            return true;
        }
        if (_repeatKey != key || !input.GetKey(key) || now < _repeatAt) return false;
        _repeatAt = now + RepeatInterval;
        return true;
    }

    // A character outside the basic plane is two chars: the caret never stands between them.
    private int StepBack(int i) => i >= 2 && char.IsSurrogatePair(_text[i - 2], _text[i - 1]) ? i - 2 : Math.Max(0, i - 1);
    private int StepForward(int i) => i + 1 < _text.Length && char.IsSurrogatePair(_text[i], _text[i + 1]) ? i + 2 : Math.Min(_text.Length, i + 1);

    /// <summary>The text without control characters, cut to at most <paramref name="room"/> chars.</summary>
    private static string Sanitize(string text, int room)
    {
        var sb = new StringBuilder(Math.Min(text.Length, room));
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c)) continue;
            bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (char.IsSurrogate(c) && !pair) continue;
            int need = pair ? 2 : 1;
            if (sb.Length + need > room) break;
            sb.Append(c);
            if (pair) sb.Append(text[++i]);
        }
        return sb.Length == text.Length ? text : sb.ToString();
    }
}
