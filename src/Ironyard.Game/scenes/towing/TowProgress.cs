using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Towing;

/// <summary>
/// The recovery's order of work: once the wreck has been set down inside the depot, towed well away
/// from where it lay, the parking bay appears and the notice says to park.
/// </summary>
public sealed class TowProgress : Behaviour
{
    /// <summary>The wreck must end at least this far from where it lay, metres.</summary>
    public const float MinTow = 10f;

    public UnderliftHitch? hitch;
    public Vector3 depotCentre;
    public Vector2 depotSize;
    public SceneObject? bay;
    public Label? notice;

    public bool WorkDone { get; private set; }

    private Vector3 _start;
    private string _shown = "";

    protected override void OnStart()
    {
        bay?.SetActive(false);
        if (hitch?.wreck != null) _start = hitch.wreck.Transform.Position;
    }

    protected override void OnUpdate()
    {
        if (WorkDone || hitch?.wreck == null) return;
        var at = hitch.wreck.Transform.Position;
        bool inDepot = InDepot(at);
        bool towed = Vector2.Distance(new(at.X, at.Z), new(_start.X, _start.Z)) >= MinTow;
        if (inDepot && towed && !hitch.Hitched)
        {
            WorkDone = true;
            bay?.SetActive(true);
            Show("Wreck delivered: park the tow truck in the bay ahead.");
            return;
        }
        Show(hitch.Hitched
            ? inDepot ? "In the depot: drop the lift (L) to set the wreck down." : "Wreck on the lift: tow it into the depot under the arrow."
            : "Back the dropped lift (L) under the wreck's front wheels, then raise it (L).");
    }

    private bool InDepot(Vector3 at) =>
        MathF.Abs(at.X - depotCentre.X) <= depotSize.X / 2 && MathF.Abs(at.Z - depotCentre.Z) <= depotSize.Y / 2;

    private void Show(string text)
    {
        if (text == _shown || notice == null) return;
        notice.Text = _shown = text;
    }
}
