using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>The operator's read-out of the mast: the forks' height over the floor in metres and the mast's tilt in degrees.</summary>
public sealed class ForkGauge : Behaviour
{
    public Transform? forks;
    public Transform? machine;
    /// <summary>The forks' height above the floor when fully lowered.</summary>
    public float lowered = 0.1f;
    public RotatePosA? tilt;
    public Label? heightLabel, tiltLabel;

    /// <summary>Fork height above the floor, from the machine's own frame so a slope does not fool it.</summary>
    public float Height { get; private set; }
    public float Tilt => tilt?.myRotation.X ?? 0f;

    private float _baseline = float.NaN;
    private string _heightShown = "", _tiltShown = "";

    protected override void OnStart()
    {
        if (forks != null && machine != null) _baseline = machine.InverseTransformPoint(forks.Position).Y;
    }

    protected override void OnUpdate()
    {
        if (forks != null && machine != null && !float.IsNaN(_baseline))
            Height = lowered + machine.InverseTransformPoint(forks.Position).Y - _baseline;
        Show(heightLabel, $"{Height:0.00} m", ref _heightShown);
        float t = Tilt;
        string tiltText = MathF.Abs(t) < 0.05f ? "0.0° level" : t < 0 ? $"{-t:0.0}° back" : $"{t:0.0}° forward";
        Show(tiltLabel, tiltText, ref _tiltShown);
    }

    private static void Show(Label? label, string text, ref string shown)
    {
        if (label == null || text == shown) return;
        shown = text;
        label.Text = text;
    }
}
