/*
 * Links named key bindings to the fields that the tractor's components read. Bindings gives each
 * name its default key, and Pad maps gamepad buttons to the same names. Apply and Help both take a
 * keyOf function that turns a name into the player's current key: Apply copies the keys into the
 * components found in the scene, and Help builds the text rows for the overlay. Both results are
 * snapshots, so after a rebind each must be called again to show the change. The names are plain
 * strings repeated in all of these places, and they must agree exactly.
 */
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// The tractor's keys as bindings a player can change, over the default layout, and how they reach the
/// key fields of its components: the tractor, its shovel and its backhoe.
/// </summary>
public static class TractorKeys
{
    /// <summary>
    /// The first value of each entry is the name that Pad, Apply and Help use. The compiler does
    /// not check these strings, so a renamed binding must be changed in each of those places too.
    /// Default keys come from TractorKeyLayout and are changed there. An entry whose text starts
    /// with "hold:" selects a part and moves nothing alone: it works together with tractorUp or
    /// tractorDown. A new entry has no effect on a component until Apply also copies its key into a
    /// field.
    /// </summary>
    public static readonly IReadOnlyList<KeyBinding> Bindings = new KeyBinding[]
    {
        new("tractorEngine", TractorKeyLayout.Engine, KeySituation.Tractor, "engine on / off"),
        new("tractorBoost", TractorKeyLayout.Boost, KeySituation.Tractor, "power boost on / off"),
        new("tractorFocus", TractorKeyLayout.Focus, KeySituation.Tractor, "keys to the front tool / to the rear"),
        new("tractorLift", TractorKeyLayout.Lift, KeySituation.Tractor, "lift up / down (front or rear)"),
        new("tractorAttach", TractorKeyLayout.Attach, KeySituation.Tractor, "pick up / drop an attachment"),
        new("tractorUp", TractorKeyLayout.Up, KeySituation.Tractor, "with a part's key: up, out, open"),
        new("tractorDown", TractorKeyLayout.Down, KeySituation.Tractor, "with a part's key: down, in, close"),
        new("tractorArm", TractorKeyLayout.Arm, KeySituation.Tractor, "hold: loader arm"),
        new("tractorPlate", TractorKeyLayout.Plate, KeySituation.Tractor, "hold: loader plate or shovel"),
        new("tractorTilt", TractorKeyLayout.Tilt, KeySituation.Tractor, "hold: tilt the loader forks"),
        new("tractorPawLeft", TractorKeyLayout.PawLeft, KeySituation.Tractor, "hold: backhoe left paw, trailer crane left paw"),
        new("tractorPawRight", TractorKeyLayout.PawRight, KeySituation.Tractor, "hold: backhoe right paw, trailer crane right paw"),
        new("tractorSwing", TractorKeyLayout.Swing, KeySituation.Tractor, "hold: backhoe or trailer crane swing"),
        new("tractorBoom", TractorKeyLayout.Boom, KeySituation.Tractor, "hold: backhoe boom, trailer crane main boom"),
        new("tractorStick", TractorKeyLayout.Stick, KeySituation.Tractor, "hold: backhoe stick, trailer crane outer boom"),
        new("tractorBucket", TractorKeyLayout.Bucket, KeySituation.Tractor, "hold: backhoe bucket, trailer crane extension"),
        new("tractorTip", TractorKeyLayout.Tip, KeySituation.Tractor, "hold: tipping trailer body"),
        new("tractorTrailerLid", TractorKeyLayout.TrailerLid, KeySituation.Tractor, "tipping trailer: lid open / shut"),
        new("craneRotator", TractorKeyLayout.CraneRotator, KeySituation.Tractor, "hold: trailer crane rotator"),
        new("craneTilt", TractorKeyLayout.CraneTilt, KeySituation.Tractor, "hold: trailer crane head tilt"),
        new("craneJaws", TractorKeyLayout.CraneJaws, KeySituation.Tractor, "hold: trailer crane jaws"),
        new("craneLegLeft", TractorKeyLayout.CraneLegLeft, KeySituation.Tractor, "hold: trailer crane left leg down / up"),
        new("craneLegRight", TractorKeyLayout.CraneLegRight, KeySituation.Tractor, "hold: trailer crane right leg down / up"),
    };

    /// <summary>
    /// The pad: the d-pad works a part with its direction key, alone or with a shoulder picking the
    /// part (up and down the front loader, left and right the backhoe), as the keyboard holds a part key.
    /// </summary>
    public static readonly IReadOnlyList<PadBinding> Pad = new PadBinding[]
    {
        new(KeyCode.PadY, "tractorEngine", PadLayout.None, "Y", "engine on / off"),
        new(KeyCode.PadX, "tractorFocus", PadLayout.None, "X", "keys to the front tool / to the rear"),
        new(KeyCode.PadA, "tractorLift", PadLayout.None, "A", "lift up / down"),
        new(KeyCode.PadBack, "tractorAttach", PadLayout.None, "Back", "pick up / drop an attachment"),
        new(KeyCode.PadA, "tractorBoost", PadLayout.LB, "LB + A", "power boost on / off"),
        new(KeyCode.PadA, "tractorTrailerLid", PadLayout.RB, "RB + A", "tipping trailer: lid open / shut"),
        new(KeyCode.PadUp, "tractorUp", PadLayout.None, "D-pad up / down", "loader arm up / down", "tractorArm"),
        new(KeyCode.PadDown, "tractorDown", PadLayout.None, "", "", "tractorArm"),
        new(KeyCode.PadUp, "tractorUp", PadLayout.LB, "LB + d-pad up / down", "loader plate or shovel", "tractorPlate"),
        new(KeyCode.PadDown, "tractorDown", PadLayout.LB, "", "", "tractorPlate"),
        new(KeyCode.PadUp, "tractorUp", PadLayout.RB, "RB + d-pad up / down", "tilt the loader forks", "tractorTilt"),
        new(KeyCode.PadDown, "tractorDown", PadLayout.RB, "", "", "tractorTilt"),
        new(KeyCode.PadLeft, "tractorUp", PadLayout.None, "D-pad left / right", "backhoe swing", "tractorSwing"),
        new(KeyCode.PadRight, "tractorDown", PadLayout.None, "", "", "tractorSwing"),
        new(KeyCode.PadLeft, "tractorUp", PadLayout.LB, "LB + d-pad left / right", "backhoe boom up / down", "tractorBoom"),
        new(KeyCode.PadRight, "tractorDown", PadLayout.LB, "", "", "tractorBoom"),
        new(KeyCode.PadLeft, "tractorUp", PadLayout.RB, "RB + d-pad left / right", "backhoe stick out / in", "tractorStick"),
        new(KeyCode.PadRight, "tractorDown", PadLayout.RB, "", "", "tractorStick"),
        new(KeyCode.PadY, "tractorUp", PadLayout.RB, "RB + Y / X", "backhoe bucket close / open", "tractorBucket"),
        new(KeyCode.PadX, "tractorDown", PadLayout.RB, "", "", "tractorBucket"),
        new(KeyCode.PadY, "tractorUp", PadLayout.LB, "LB + Y / X", "tipping trailer body up / down", "tractorTip"),
        new(KeyCode.PadX, "tractorDown", PadLayout.LB, "", "", "tractorTip"),
    };

    /// <summary>The player's keys into every tractor, shovel and backhoe of the scene.</summary>
    public static void Apply(Engine engine, Func<string, KeyCode> keyOf)
    {
        // The two direction keys are looked up once because every group below shares them; a
        // rebind of either therefore changes the direction key of all worked parts together.
        KeyCode up = keyOf("tractorUp"), down = keyOf("tractorDown");
        // Inactive objects are included in each search, so a tool that is switched off already
        // holds the player's keys when it is switched on. Objects created after this call are not
        // reached until Apply runs again.
        foreach (var c in engine.FindObjectsOfType<Tractor_01>(includeInactive: true))
        {
            c.startTractor = keyOf("tractorEngine");
            c.Power_increase = keyOf("tractorBoost");
            c.key_Lift = keyOf("tractorLift");
            // Two similar field names with different jobs: keyCapture moves the keys between front
            // and rear, while KeyAttachCapture picks up or drops an attachment.
            c.keyCapture = keyOf("tractorFocus");
            c.KeyAttachCapture = keyOf("tractorAttach");
            (c.KeyAB1, c.KeyFOR1, c.KeyBAK1) = (keyOf("tractorArm"), up, down);
            (c.KeyAB2, c.KeyFOR2, c.KeyBAK2) = (keyOf("tractorPlate"), up, down);
            (c.Arrow_Rotate_keyA, c.Arrow_Rotate_keyB, c.Arrow_Rotate_keyA_B) = (up, down, keyOf("tractorTilt"));
        }
        // A and B are the other way round from the tractor's own tilt fields: here A is down and B
        // is up. Shovel stores the increasing direction for a chord of A, so the down key raises
        // its angle, and exchanging the two would reverse the tilt. Its selector is the loader
        // plate's key, so one rebind changes both.
        foreach (var s in engine.FindObjectsOfType<Shovel>(includeInactive: true))
            (s.Arrow_Rotate_keyA, s.Arrow_Rotate_keyB, s.Arrow_Rotate_keyA_B) = (down, up, keyOf("tractorPlate"));
        // The backhoe also takes down as A and up as B. Its OnUpdate gives the two keys opposite
        // effects on the two paws, so a swap here would reverse every motion, not just one.
        foreach (var h in engine.FindObjectsOfType<LoaderBack>(includeInactive: true))
        {
            (h.Arrow_Rotate_keyA_Paw_FL, h.Arrow_Rotate_keyB_Paw_FL) = (down, up);
            h.Arrow_Rotate_keyA_B_Paw_FL = keyOf("tractorPawLeft");
            h.Arrow_Rotate_keyA_B_Paw_FR = keyOf("tractorPawRight");
            h.Arrow_Rotate0_key = keyOf("tractorSwing");
            // Traced with the default keys, 7 and R: Alpha7 lands here and R in the B field, so
            // LoaderBack.OnUpdate calls Arrow1 and stores the increasing direction for the boom.
            h.Arrow_Rotate_1_key = keyOf("tractorBoom");
            h.Arrow_Rotate_2_key = keyOf("tractorStick");
            h.Arrow_Rotate_3_key = keyOf("tractorBucket");
        }
        // Here A is up and B is down, unlike the shovel and the backhoe above.
        foreach (var t in engine.FindObjectsOfType<Trailers.Trailer>(includeInactive: true))
        {
            (t.Arrow_Rotate_keyA, t.Arrow_Rotate_keyA_B, t.Arrow_Rotate_keyB) = (up, keyOf("tractorTip"), down);
            t.key = keyOf("tractorTrailerLid");
        }
        foreach (var m in engine.FindObjectsOfType<Trailers.Trailer_5>(includeInactive: true))
        {
            (m.Arrow_Rotate_keyA, m.Arrow_Rotate_keyB) = (up, down);
            // The crane borrows the backhoe's swing, boom, stick and bucket bindings, so a rebind
            // of one changes both machines. The field numbers do not follow that order: 6 is the
            // swing, 1 the main boom, 2 the outer boom and 3 the extension.
            m.key_AB_6 = keyOf("tractorSwing");
            m.Arrow_Rotate_keyA_B_1 = keyOf("tractorBoom");
            m.Arrow_Rotate_keyA_B_2 = keyOf("tractorStick");
            m.KeyAB_3 = keyOf("tractorBucket");
            // The selector without a number is the rotator's; 4 is the head tilt and 5 the jaws.
            // These have bindings of their own, not shared with the backhoe.
            m.Arrow_Rotate_keyA_B = keyOf("craneRotator");
            m.Arrow_Rotate_keyA_B_4 = keyOf("craneTilt");
            m.Arrow_Rotate_keyA_B_5 = keyOf("craneJaws");
            (m.KeyAB_L, m.KeyAB_R) = (keyOf("tractorPawLeft"), keyOf("tractorPawRight"));
            (m.KeyAB_L_up, m.KeyAB_R_up) = (keyOf("craneLegLeft"), keyOf("craneLegRight"));
        }
    }

    /// <summary>The help overlay's rows with the player's keys.</summary>
    public static IReadOnlyList<(string Keys, string Action)> Help(Func<string, KeyCode> keyOf)
    {
        // Goes through keyOf on each use, so a row shows the player's key and not the default one.
        string K(string b) => KeyLayout.Label(keyOf(b));
        // The driving keys are listed in KeyLayout, not in Bindings above, so the keyOf passed in
        // must also know the names held in their Field values.
        string drive = string.Join(" ", KeyLayout.Driving.Select(b => K(b.Field)));
        // Shared by the rows of the worked parts. If the labels are R and F, this is "R / F", and
        // a row puts its part's key and a plus sign in front.
        string dirs = $"{K("tractorUp")} / {K("tractorDown")}";
        // The rows are written by hand and not built from Bindings, so a new binding needs its own
        // row here. Keys shared by the backhoe and the crane appear in a row for each machine. The
        // two Shift rows are fixed text, and the switch and repaint rows label constants, so
        // rebinding leaves these unchanged.
        return new[]
        {
            (drive, "drive and steer (or the arrows)"),
            (K("tractorEngine"), "engine on / off"),
            ("Shift", "hand brake"),
            (K("tractorBoost"), "power boost on / off"),
            (K("tractorFocus"), "keys to the front tool / to the rear"),
            (KeyLayout.Label(ChangeofTractor.SwitchKey), "hand over to the other tractor (A's engine on)"),
            (K("tractorLift"), "lift up / down (front or rear)"),
            ($"{K("tractorArm")} + {dirs}", "loader arm up / down"),
            ($"{K("tractorPlate")} + {dirs}", "loader plate or shovel up / down"),
            ($"{K("tractorTilt")} + {dirs}", "tilt the loader forks"),
            (K("tractorAttach"), "pick up / drop an attachment"),
            ($"{K("tractorPawLeft")} + {dirs}", "left paw up / down (backhoe)"),
            ($"{K("tractorPawRight")} + {dirs}", "right paw up / down"),
            ($"{K("tractorSwing")} + {dirs}", "swing left / right (looking back)"),
            ($"{K("tractorBoom")} + {dirs}", "boom up / down"),
            ($"{K("tractorStick")} + {dirs}", "stick out / in"),
            ($"{K("tractorBucket")} + {dirs}", "bucket close / open"),
            ($"{K("tractorTip")} + {dirs}", "tipping trailer: body up / down"),
            (K("tractorTrailerLid"), "tipping trailer: lid open / shut"),
            ($"{K("tractorPawLeft")} / {K("tractorPawRight")} + {dirs}", "trailer 3 crane: paws out / in"),
            ($"{K("craneLegLeft")} / {K("craneLegRight")} + {dirs}", "crane: legs down / up"),
            ($"{K("tractorSwing")} / {K("tractorBoom")} / {K("tractorStick")} / {K("tractorBucket")} + {dirs}", "crane: swing, main boom, outer boom, extension"),
            ($"{K("craneRotator")} / {K("craneTilt")} / {K("craneJaws")} + {dirs}", "crane: rotator, head tilt, jaws"),
            ($"{KeyLayout.Label(Mat_Tractor.SchemeO)} / {KeyLayout.Label(Mat_Tractor.SchemeP)}", "repaint the tractor (two schemes each)"),
            ("Right Shift", "hold: the camera stands still (for the buttons)"),
        };
    }
}
