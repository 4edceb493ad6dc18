/*
 * Ties the wheel loader's actions to keyboard and gamepad keys through shared binding names.
 * Bindings takes its defaults from the builder, Pad points gamepad buttons at the same names, and
 * Apply and Rows look up the player's current key for a name through the keyOf function they are
 * given. A name must be spelled alike in Bindings, Pad and Apply, as nothing here checks it.
 */
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;
using K = Ironyard.Game.Scenes.Loader.WheelLoaderBuilder.Keys;

namespace Ironyard.Game.Scenes.Loader;

/// <summary>
/// The wheel loader's keys as bindings a player can change over the builder's defaults, how they reach
/// its machine input, and how the key help shows them.
/// </summary>
public static class WheelLoaderKeys
{
    public static readonly IReadOnlyList<KeyBinding> Bindings = new KeyBinding[]
    {
        new("loaderEngine", K.Engine, KeySituation.WheelLoader, "engine off / on"),
        new("loaderArmsUp", K.FrameUp, KeySituation.WheelLoader, "raise the arms"),
        new("loaderArmsDown", K.FrameDown, KeySituation.WheelLoader, "lower the arms"),
        new("loaderBucketUp", K.BucketUp, KeySituation.WheelLoader, "curl the bucket back"),
        new("loaderBucketDown", K.BucketDown, KeySituation.WheelLoader, "tip the bucket forward"),
    };

    /// <summary>
    /// Each entry reaches its action through the binding name, so the pad needs no key fields of
    /// its own in the machine input.
    /// </summary>
    public static readonly IReadOnlyList<PadBinding> Pad = new PadBinding[]
    {
        new(KeyCode.PadY, "loaderEngine", PadLayout.None, "Y", "engine off / on"),
        new(KeyCode.PadUp, "loaderArmsUp", PadLayout.None, "D-pad up", "raise the arms"),
        new(KeyCode.PadDown, "loaderArmsDown", PadLayout.None, "D-pad down", "lower the arms"),
        new(KeyCode.PadLeft, "loaderBucketUp", PadLayout.None, "D-pad left", "curl the bucket back"),
        new(KeyCode.PadRight, "loaderBucketDown", PadLayout.None, "D-pad right", "tip the bucket forward"),
    };

    /// <summary>The player's keys into every loader's machine input.</summary>
    public static void Apply(Engine engine, Func<string, KeyCode> keyOf)
    {
        // Inactive objects are included, so a loader that is switched off has the right keys when
        // it appears. Keys are copied, so call this again after a player changes one.
        foreach (var keys in engine.FindObjectsOfType<MachineInput>(includeInactive: true))
        {
            keys.EngineKey = keyOf("loaderEngine");
            (keys.FrameUpKey, keys.FrameDownKey) = (keyOf("loaderArmsUp"), keyOf("loaderArmsDown"));
            (keys.BucketUpKey, keys.BucketDownKey) = (keyOf("loaderBucketUp"), keyOf("loaderBucketDown"));
        }
    }

    /// <summary>The key help's rows with the player's keys.</summary>
    public static IReadOnlyList<(string Keys, string Action)> Rows(Func<string, KeyCode> keyOf)
    {
        string L(string binding) => KeyLayout.Label(keyOf(binding));
        // The driving keys come from the shared layout and fill one row, joined by spaces; the
        // loader's own follow, one row per binding.
        string drive = string.Join(" ", KeyLayout.Driving.Select(b => L(b.Field)));
        return [(drive, "drive and steer (or the arrows)"), ("Space", "brake hard"), .. Bindings.Select(b => (L(b.Field), b.Action))];
    }
}
