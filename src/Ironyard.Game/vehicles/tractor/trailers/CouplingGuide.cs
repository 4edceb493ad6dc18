using System.Globalization;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor.Trailers;

/// <summary>
/// The reversing aid for coupling the truck's trailer: while the truck runs and its trailer is free,
/// within <see cref="range"/> of the drawbar's eye the screen shows the distance from the hitch to
/// the eye, a ring for the hitch with a dot for the eye (seen from behind the truck: left, right,
/// high, low), and what to do, so a driver can creep in to the coupling reach.
/// </summary>
public sealed class CouplingGuide : Behaviour
{
    public Trailers? trailer;
    public SceneObject? panel;
    public Label? distanceText;
    public Label? adviceText;
    /// <summary>The eye's dot, placed from the ring's centre.</summary>
    public UiRect? eyeDot;
    public float range = 3f;
    public float pixelsPerMetre = 120f;
    public float dotReach = 36f;
    /// <summary>Off line by less than this, the eye counts as in line.</summary>
    public float inLine = 0.05f;

    private int _shownCentimetres = -1;
    private string _shownAdvice = "";

    protected override void OnLateUpdate()
    {
        var t = trailer;
        if (t?.pointTruck == null || t.pointTrailer == null || panel == null) return;
        bool running = t.oNOFFTruckCraneScript is { startTruck_Bool: false };
        Vector3 eye = t.pointTrailer.Position, hitch = t.pointTruck.Position;
        float distance = Vector3.Distance(eye, hitch);
        bool show = running && t.key_joinTrailer_Bool && distance < range;
        panel.SetActive(show);
        if (!show) return;

        // In the truck's frame: x to its right, y up.
        var off = t.pointTruck.InverseTransformDirection(eye - hitch);
        if (eyeDot != null)
            eyeDot.AnchoredPosition = Vector2.Clamp(new Vector2(off.X, -off.Y) * pixelsPerMetre, new Vector2(-dotReach), new Vector2(dotReach));
        int cm = (int)MathF.Round(distance * 100);
        if (distanceText != null && cm != _shownCentimetres)
        {
            _shownCentimetres = cm;
            distanceText.Text = (cm / 100f).ToString("0.00", CultureInfo.InvariantCulture) + " m";
        }
        string advice = Advice(off, distance < Trailers.CouplingReach);
        if (adviceText != null && !ReferenceEquals(advice, _shownAdvice))
        {
            _shownAdvice = advice;
            adviceText.Text = advice;
        }
    }

    private string Advice(Vector3 off, bool inReach)
    {
        if (inReach) return "In reach: press Couple";
        if (off.X > inLine) return "The eye is to the right";
        if (off.X < -inLine) return "The eye is to the left";
        if (off.Y > inLine) return "The eye is high: raise the body";
        if (off.Y < -inLine) return "The eye is low: lower the body";
        return "In line: reverse slowly";
    }
}
