using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Controls;

/// <summary>
/// The rebinding lists: press an entry, press a key, done. A key another binding of the same
/// situation holds asks first whether to swap the two; Escape cancels the wait or the question.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    public const string Waiting = "Press a key for “{0}” (Escape cancels)";

    /// <summary>Each machine's page and its rows, by binding.</summary>
    public SceneObject[] Pages = [];
    public Dictionary<string, Label>[] KeyLabels = [];
    public Label? Status;
    public Button[] Tabs = [];
    /// <summary>Resets the machine shown; the gamepad page has nothing to reset.</summary>
    public Button? ResetMachineButton;
    public SceneObject? SwapDialog;
    public Label? SwapQuestion;

    private string? _capturing;
    private long _capturedFrom;
    private (string binding, KeyCode key)? _pending;

    public int Machine { get; private set; }
    public bool Busy => _capturing != null || _pending != null;

    private KeyBindings Bindings => KeyBindings.Of(Engine);

    protected override void OnEnabled()
    {
        Cancel();
        ShowMachine(Machine);
    }

    public void ShowMachine(int machine)
    {
        Machine = Math.Clamp(machine, 0, Math.Max(0, Pages.Length - 1));
        for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == Machine);
        for (int i = 0; i < Tabs.Length; i++) Menus.Screens.MenuKit.Light(Tabs[i], i == Machine);
        if (ResetMachineButton != null) ResetMachineButton.Interactable = Machine < MachineControls.All.Count;
        Refresh();
    }

    /// <summary>Waits for the key of this binding.</summary>
    public void Capture(string binding)
    {
        _pending = null;
        SwapDialog?.SetActive(false);
        _capturing = binding;
        _capturedFrom = Time.FrameCount;
        Say(string.Format(Waiting, KeyBindings.Find(binding)?.Action));
        Refresh();
    }

    public void Swap()
    {
        if (_pending is not { } p) return;
        var outcome = Bindings.Bind(p.binding, p.key, swap: true);
        Cancel();
        Say(outcome == BindOutcome.Swapped ? $"Swapped: {KeyLayout.Label(p.key)} is “{KeyBindings.Find(p.binding)?.Action}”."
            : $"{KeyLayout.Label(p.key)} cannot be swapped here; nothing changed.");
    }

    public void Cancel()
    {
        _capturing = null;
        _pending = null;
        SwapDialog?.SetActive(false);
        Say("");
        Refresh();
    }

    public void ResetMachine()
    {
        Cancel();
        if (Machine >= MachineControls.All.Count) return;
        Bindings.Reset(MachineControls.All[Machine].Bindings);
        Say($"The {MachineControls.All[Machine].Title.ToLowerInvariant()}'s keys are back to the defaults.");
        Refresh();
    }

    public void ResetAll()
    {
        Cancel();
        Bindings.Reset(KeyBindings.All);
        Say("Every key is back to its default.");
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (_pending != null)
        {
            if (Input.GetMenuKeyDown(KeyCode.Escape) || Input.GetMenuKeyDown(KeyCode.PadB)) { Input.Consume(KeyCode.Escape); Input.Consume(KeyCode.PadB); Cancel(); }
            return;
        }
        // The Enter or A that pressed the entry is not its new key.
        if (_capturing == null || Time.FrameCount == _capturedFrom) return;
        var key = Input.FirstKeyDown();
        if (key == KeyCode.None) return;
        Input.Consume(key);
        if (key == KeyCode.Escape) { Cancel(); return; }
        string binding = _capturing;
        _capturing = null;
        switch (Bindings.Bind(binding, key))
        {
            case BindOutcome.Bound:
                Say($"{KeyLayout.Label(key)} is “{KeyBindings.Find(binding)?.Action}”.");
                break;
            case BindOutcome.Reserved:
                Say($"{KeyLayout.Label(key)} is kept for the game itself; pick another key.");
                break;
            case BindOutcome.Conflict:
                var other = Bindings.ConflictsOf(binding, key).First();
                _pending = (binding, key);
                Say("");
                if (SwapQuestion != null)
                    SwapQuestion.Text = $"{KeyLayout.Label(key)} is already “{other.Action}”.\nSwap the two keys?";
                SwapDialog?.SetActive(true);
                break;
        }
        Refresh();
    }

    private void Refresh()
    {
        if (KeyLabels.Length <= Machine) return;
        foreach (var (binding, label) in KeyLabels[Machine])
            label.Text = binding == _capturing ? "…" : KeyLayout.Label(Bindings.KeyOf(binding));
    }

    private void Say(string text)
    {
        if (Status != null) Status.Text = text;
    }
}
