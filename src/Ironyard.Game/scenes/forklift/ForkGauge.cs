using System.Globalization;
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

    // Every text the read-out can show, made up front, so a mast in motion makes no garbage.
    private const int MaxCentimetres = 500, MaxTenths = 150;
    private static readonly string[] HeightTexts = Texts(0, MaxCentimetres, cm => (cm / 100f).ToString("0.00", CultureInfo.InvariantCulture) + " m");
    private static readonly string[] TiltTexts = Texts(-MaxTenths, MaxTenths, TiltText);

    private float _baseline = float.NaN;
    // What the labels show, in centimetres and tenths of a degree: text is made only when these change.
    private int _heightShown = int.MinValue, _tiltShown = int.MinValue;

    protected override void OnStart()
    {
        if (forks != null && machine != null) _baseline = machine.InverseTransformPoint(forks.Position).Y;
    }

    protected override void OnUpdate()
    {
        if (forks != null && machine != null && !float.IsNaN(_baseline))
            Height = lowered + machine.InverseTransformPoint(forks.Position).Y - _baseline;
        int cm = (int)MathF.Round(Height * 100f);
        if (heightLabel != null && cm != _heightShown)
        {
            _heightShown = cm;
            heightLabel.Text = HeightTexts[Math.Clamp(cm, 0, MaxCentimetres)];
        }
        int tenths = (int)MathF.Round(Tilt * 10f);
        if (tiltLabel != null && tenths != _tiltShown)
        {
            _tiltShown = tenths;
            tiltLabel.Text = TiltTexts[Math.Clamp(tenths, -MaxTenths, MaxTenths) + MaxTenths];
        }
    }

    private static string TiltText(int tenths)
    {
        string degrees = (Math.Abs(tenths) / 10f).ToString("0.0", CultureInfo.InvariantCulture) + "°";
        return tenths == 0 ? degrees + " level" : tenths < 0 ? degrees + " back" : degrees + " forward";
    }

    private static string[] Texts(int from, int to, Func<int, string> text)
    {
        var texts = new string[to - from + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = text(from + i);
        return texts;
    }
}
