using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>
/// Says why the running crane carrier does not move when the player asks it to drive: crane mode
/// holds it, or it stands on its legs.
/// </summary>
public sealed class CarrierNotice : Behaviour
{
    public const string InCraneMode = "Crane mode holds the carrier: press Crane off to drive";
    public const string OnItsLegs = "The carrier stands on its legs: raise them to drive";

    public Chassis.CarControllerCrane? carrier;
    public SceneObject? panel;
    public Label? notice;

    protected override void OnUpdate()
    {
        if (carrier == null || notice == null || panel == null) return;
        bool asked = carrier.Enabled && Input.GetAxis("Vertical") != 0;
        string? why = !asked ? null : !carrier.blockCarController ? InCraneMode : carrier.outriggersDown ? OnItsLegs : null;
        panel.SetActive(why != null);
        if (why != null) notice.Text = why;
    }
}
