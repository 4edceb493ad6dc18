/*
 * Turns a text script into timed input for an engine, so a run can be driven without devices.
 * Parse checks the lines one by one into ScriptEvent records, and the constructor expands those
 * into a queue of single actions sorted by frame. The host then calls ApplyDue before each engine
 * frame, which runs the actions now due and moves a cursor forward. The actions write raw state
 * into the engine's InputState, which samples it once at the start of a frame, so a press and its
 * release must fall in different frames to be seen.
 */
using System.Globalization;
using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Tap, Click and Hold each expand into a press and a later release; the other verbs become a
/// single action.
/// </summary>
public enum ScriptVerb { Down, Up, Tap, Move, Press, Release, Click, Hold, Type, Axis }

/// <summary>One line of an input script: at frame <see cref="Frame"/>, do the verb.</summary>
public sealed record ScriptEvent(int Line, long Frame, ScriptVerb Verb, KeyCode Key = KeyCode.None,
    Vector2 Point = default, string Text = "", int Frames = 0);

/// <summary>
/// Carries the 1-based script line both in the message and in Line, so a caller can point at the
/// bad line without parsing the message.
/// </summary>
public sealed class InputScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// Scripted input, one event per line, <c>FRAME VERB ARGS</c>; <c>#</c> starts a comment. Frames count
/// from 0: an event of frame k is applied just before the engine runs its frame k.
/// </summary>
public sealed class InputScript
{
    /// <summary>Frames between the press and the release of <c>tap</c> and <c>click</c>.</summary>
    public const int TapFrames = 2;

    private readonly List<ScriptEvent> _events;
    /// <summary>
    /// What actually runs, as opposed to the events as written: "10 tap W" is one event but two
    /// entries here, at frames 10 and 12.
    /// </summary>
    private readonly List<(long frame, Action<Engine> act)> _queue = new();
    /// <summary>
    /// Index of the first action not yet applied. It only moves forward, so an instance plays once;
    /// parse again to replay.
    /// </summary>
    private int _next;

    private InputScript(List<ScriptEvent> events)
    {
        _events = events;
        foreach (var e in events) Expand(e);
        // Script lines may come in any frame order, and releases are queued right after their
        // presses, so sorting is needed: ApplyDue stops at the first entry that is not due.
        _queue.Sort((a, b) => a.frame.CompareTo(b.frame));
    }

    public IReadOnlyList<ScriptEvent> Events => _events;
    /// <summary>
    /// Includes the releases added by expansion: a script holding only "10 tap W" gives 12. An
    /// empty script gives 0.
    /// </summary>
    public long LastFrame => _queue.Count == 0 ? 0 : _queue[^1].frame;

    /// <summary>
    /// The whole text is checked before anything can run: the first bad line throws and no script
    /// is returned.
    /// </summary>
    public static InputScript Parse(string text)
    {
        var events = new List<ScriptEvent>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Blank lines are dropped but still counted, so reported numbers match a text editor.
            var e = ParseLine(lines[i], i + 1);
            if (e != null) events.Add(e);
        }
        return new InputScript(events);
    }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    // Exact names only: the enum parser would also take "S,W" (two keys as one) or a number.
    private static readonly Dictionary<string, KeyCode> KeysByName =
        Enum.GetNames<KeyCode>().Where(n => n != nameof(KeyCode.None)).ToDictionary(n => n, Enum.Parse<KeyCode>);

    private static ScriptEvent? ParseLine(string raw, int line)
    {
        // Splitting on '\n' leaves a '\r' at the end of lines from files with Windows line
        // endings.
        string body = raw.TrimEnd('\r');
        bool isType = false;
        int hash = body.IndexOf('#');
        // The text of a "type" line may itself hold a '#': only cut comments elsewhere.
        string[] probe = body.TrimStart().Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (probe.Length >= 2 && probe[1] == "type") isType = true;
        if (!isType && hash >= 0) body = body[..hash];
        body = body.Trim();
        if (body.Length == 0) return null;

        string[] parts = body.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // NumberStyles.None takes digits only, so "-1", "+5" and "1.5" are refused.
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
            throw new InputScriptException(line, $"'{parts[0]}' is not a frame number");
        if (parts.Length < 2) throw new InputScriptException(line, "missing verb");
        string verb = parts[1];

        // Counts what follows the frame and the verb. It must run before parts[2] or parts[3] is
        // read, so that a missing argument is reported with its line instead of as an index error.
        void Args(int n)
        {
            if (parts.Length - 2 != n)
                throw new InputScriptException(line, $"{verb} takes {n} argument{(n == 1 ? "" : "s")}");
        }

        KeyCode Key(string name)
        {
            if (!KeysByName.TryGetValue(name, out KeyCode k))
                throw new InputScriptException(line, $"unknown key '{name}' (one key name, such as W or LeftShift)");
            return k;
        }

        float Number(string s)
        {
            // The parser also accepts "NaN" and "Infinity", hence the finite check.
            if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
                throw new InputScriptException(line, $"'{s}' is not a number");
            return v;
        }

        switch (verb)
        {
            case "down": Args(1); return new(line, frame, ScriptVerb.Down, Key(parts[2]));
            case "up": Args(1); return new(line, frame, ScriptVerb.Up, Key(parts[2]));
            case "tap": Args(1); return new(line, frame, ScriptVerb.Tap, Key(parts[2]));
            case "move": Args(2); return new(line, frame, ScriptVerb.Move, Point: new Vector2(Number(parts[2]), Number(parts[3])));
            case "press": Args(0); return new(line, frame, ScriptVerb.Press);
            case "release": Args(0); return new(line, frame, ScriptVerb.Release);
            case "click": Args(1); return new(line, frame, ScriptVerb.Click, Text: parts[2]);
            case "axis":
                Args(2);
                // TryParse alone would accept a number: "0" parses to LeftX, but LeftX does not
                // print as "0", so comparing the name refuses it.
                if (!Enum.TryParse<PadAxis>(parts[2], ignoreCase: false, out var axis) || !Enum.IsDefined(axis) || axis.ToString() != parts[2])
                    throw new InputScriptException(line, $"unknown axis '{parts[2]}' ({string.Join(", ", Enum.GetNames<PadAxis>())})");
                // The axis name travels in Text and its value in Point.X; Expand reads them back
                // from there.
                return new(line, frame, ScriptVerb.Axis, Text: parts[2], Point: new Vector2(Number(parts[3]), 0));
            case "hold":
                Args(2);
                // At least 1, so the release lands in a later frame than the press.
                if (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    throw new InputScriptException(line, $"'{parts[3]}' is not a frame count");
                return new(line, frame, ScriptVerb.Hold, Text: parts[2], Frames: n);
            case "type":
            {
                // Works from the raw line because the split parts have lost the spacing. One space
                // after the verb is skipped and the rest is kept: "5 type  a #1" gives " a #1".
                string trimmed = raw.TrimEnd('\r').TrimStart();
                int at = trimmed.IndexOf("type", StringComparison.Ordinal) + 4;
                string text = at < trimmed.Length ? trimmed[(at + 1)..] : "";
                if (text.Length == 0) throw new InputScriptException(line, "type needs text");
                return new(line, frame, ScriptVerb.Type, Text: text);
            }
            default: throw new InputScriptException(line, $"unknown verb '{verb}'");
        }
    }

    private void Expand(ScriptEvent e)
    {
        switch (e.Verb)
        {
            case ScriptVerb.Down: _queue.Add((e.Frame, en => en.Input.SetKey(e.Key, true))); break;
            case ScriptVerb.Up: _queue.Add((e.Frame, en => en.Input.SetKey(e.Key, false))); break;
            case ScriptVerb.Tap:
                _queue.Add((e.Frame, en => en.Input.SetKey(e.Key, true)));
                _queue.Add((e.Frame + TapFrames, en => en.Input.SetKey(e.Key, false)));
                break;
            // Converted when the action runs, so the window size of that moment applies.
            case ScriptVerb.Move: _queue.Add((e.Frame, en => en.Input.SetPointer(ReferenceToPixels(en, e.Point)))); break;
            case ScriptVerb.Press: _queue.Add((e.Frame, en => en.Input.SetPointerButton(0, true))); break;
            case ScriptVerb.Release: _queue.Add((e.Frame, en => en.Input.SetPointerButton(0, false))); break;
            case ScriptVerb.Click:
            case ScriptVerb.Hold:
                // "10 click Play" releases at frame 12, "10 hold Play 30" at frame 40.
                long release = e.Frame + (e.Verb == ScriptVerb.Click ? TapFrames : e.Frames);
                _queue.Add((e.Frame, en =>
                {
                    // Looked up when the action runs, so the control need not exist at parse time.
                    // If it is missing, the move and press are skipped with a warning, while the
                    // queued release still runs.
                    var at = en.Ui.FindControlCenter(e.Text);
                    if (at == null) { en.Log.Warning($"input script line {e.Line}: no button named {e.Text}"); return; }
                    en.Input.SetPointer(at.Value);
                    en.Input.SetPointerButton(0, true);
                }));
                _queue.Add((release, en => en.Input.SetPointerButton(0, false)));
                break;
            case ScriptVerb.Type: _queue.Add((e.Frame, en => en.Input.AddText(e.Text))); break;
            // The parse cannot fail here, since ParseLine has checked the name.
            case ScriptVerb.Axis: _queue.Add((e.Frame, en => en.Input.SetPadAxis(Enum.Parse<PadAxis>(e.Text), e.Point.X))); break;
        }
    }

    /// <summary>A point of the 1280x720 reference canvas in window pixels.</summary>
    public static Vector2 ReferenceToPixels(Engine engine, Vector2 reference) =>
        new(reference.X * engine.Screen.Width / 1280f, reference.Y * engine.Screen.Height / 720f);

    /// <summary>Applies every event due before the engine's next frame.</summary>
    public void ApplyDue(Engine engine)
    {
        long frame = engine.Time.FrameCount;
        // Uses <= rather than ==, so actions whose frame has already passed are still applied on
        // the next call.
        while (_next < _queue.Count && _queue[_next].frame <= frame)
        {
            _queue[_next].act(engine);
            _next++;
        }
    }
}
