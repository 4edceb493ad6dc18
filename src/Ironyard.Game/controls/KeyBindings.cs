using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Controls;

/// <summary>What a new binding did: taken, refused, or waiting for the player to swap.</summary>
public enum BindOutcome { Bound, Swapped, Conflict, Reserved, Unknown }

/// <summary>
/// The player's keys over the default layout. Each changed binding is kept in the saved preferences
/// under its own key ("Key.handBrake" = "K"); a stored key that is unknown, damaged or reserved reads
/// as that binding's default alone. A change reaches the running level at once: every key bindings
/// record in the scene and the driving axes take it.
/// </summary>
public sealed class KeyBindings
{
    public const string PrefPrefix = "Key.";

    private readonly Engine _engine;

    private KeyBindings(Engine engine)
    {
        _engine = engine;
        // Every scene takes the player's keys and its machine's pad buttons as it opens.
        engine.Scenes.SceneLoaded += _ => ApplyEverywhere();
    }

    public static KeyBindings Of(Engine engine) => engine.Services.GetOrAdd(engine, static e => new KeyBindings(e));

    public static string PrefKey(string binding) => PrefPrefix + binding;

    /// <summary>Goes up with every change, so readers that show keys know to refresh.</summary>
    public int Version { get; private set; }

    private PreferenceStore Prefs => _engine.SavedPrefs;

    /// <summary>Every binding of every machine: the truck scenes' layout, the tractor's, the parking truck's, the forklift's, the tow truck's, the wheel loader's.</summary>
    public static readonly IReadOnlyList<KeyBinding> All = KeyLayout.All.Concat(Vehicles.Tractor.TractorKeys.Bindings).Concat(Vehicles.ParkingTruck.ParkingTruckKeys.Bindings)
        .Concat(Scenes.Forklift.ForkliftKeys.Bindings).Concat(Scenes.Wrecker.TowTruckKeys.Bindings).Concat(Scenes.Loader.WheelLoaderKeys.Bindings).ToList();

    // By name, the first of each (read for every key of every record each time a scene opens).
    private static readonly Dictionary<string, KeyBinding> ByField = All.GroupBy(b => b.Field, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

    public static KeyBinding? Find(string binding) => ByField.GetValueOrDefault(binding);

    /// <summary>A binding's default key.</summary>
    public static KeyCode DefaultOf(string binding) => Find(binding)?.Key ?? KeyCode.None;

    public KeyCode KeyOf(string binding)
    {
        var layout = Find(binding) ?? throw new ArgumentException($"no binding {binding}", nameof(binding));
        if (layout.Situation == KeySituation.Unused) return KeyCode.None;
        string stored = Prefs.GetString(PrefKey(binding));
        return Enum.TryParse<KeyCode>(stored, ignoreCase: false, out var key) && Bindable(key) && stored == key.ToString()
            ? key
            : layout.Key;
    }

    public static bool Bindable(KeyCode key) =>
        key != KeyCode.None && Enum.IsDefined(key) && key is not (>= KeyCode.Mouse0 and <= KeyCode.Mouse2) && !KeyLayout.ReservedKeys.Contains(key);

    /// <summary>The other bindings that act in a situation of this one and hold that key now.</summary>
    public IReadOnlyList<KeyBinding> ConflictsOf(string binding, KeyCode key)
    {
        var own = Find(binding);
        if (own == null) return [];
        return All.Where(b => b.Field != binding && KeyLayout.Overlap(b.Situation, own.Situation) && KeyOf(b.Field) == key).ToList();
    }

    /// <summary>
    /// Binds the key. A key another binding of the same situation holds is refused unless
    /// <paramref name="swap"/>: then that binding takes this one's old key, and the swap is refused
    /// too if the old key would clash where the other binding acts.
    /// </summary>
    public BindOutcome Bind(string binding, KeyCode key, bool swap = false)
    {
        if (Find(binding) is not { Situation: not KeySituation.Unused }) return BindOutcome.Unknown;
        if (!Bindable(key)) return BindOutcome.Reserved;
        var old = KeyOf(binding);
        if (old == key) return BindOutcome.Bound;
        var others = ConflictsOf(binding, key);
        if (others.Count > 0 && !swap) return BindOutcome.Conflict;
        if (others.Count > 1 || others.Any(o => ConflictsOf(o.Field, old).Any(c => c.Field != binding))) return BindOutcome.Conflict;
        Store(binding, key);
        foreach (var other in others) Store(other.Field, old);
        Changed();
        return others.Count > 0 ? BindOutcome.Swapped : BindOutcome.Bound;
    }

    /// <summary>Back to the defaults, for these bindings alone.</summary>
    public void Reset(IEnumerable<KeyBinding> bindings)
    {
        foreach (var b in bindings) Prefs.DeleteKey(PrefKey(b.Field));
        Changed();
    }

    /// <summary>Fills a key bindings record with the player's keys.</summary>
    public void Apply(KeyController keys)
    {
        foreach (var b in KeyLayout.Bindings) KeyLayout.Set(keys, b.Field, KeyOf(b.Field));
    }

    /// <summary>The player's keys into every record of the running scene and the driving axes.</summary>
    public void ApplyEverywhere()
    {
        foreach (var keys in _engine.FindObjectsOfType<KeyController>(includeInactive: true)) Apply(keys);
        Vehicles.Tractor.TractorKeys.Apply(_engine, KeyOf);
        Vehicles.ParkingTruck.ParkingTruckKeys.Apply(_engine, KeyOf);
        Scenes.Forklift.ForkliftKeys.Apply(_engine, KeyOf);
        Scenes.Wrecker.TowTruckKeys.Apply(_engine, KeyOf);
        Scenes.Loader.WheelLoaderKeys.Apply(_engine, KeyOf);
        _engine.Input.SetPadMappings(ScenePad().SelectMany(p => p.Mappings(KeyOf)));
        _engine.Input.SetDrivingKeys(KeyOf(KeyLayout.DriveForward), KeyOf(KeyLayout.DriveBack), KeyOf(KeyLayout.SteerLeft), KeyOf(KeyLayout.SteerRight));
    }

    /// <summary>
    /// The pad buttons of the machines the running scene plays (its active ones: a mode's other levels
    /// sleep); the truck's and the crane carrier's where it has none of the others.
    /// </summary>
    private IEnumerable<PadBinding> ScenePad()
    {
        var pads = MachinePads.Where(m => m.Plays(_engine)).SelectMany(m => m.Pad).ToList();
        return pads.Count > 0 ? pads : PadLayout.Bindings;
    }

    private static readonly (Func<Engine, bool> Plays, IReadOnlyList<PadBinding> Pad)[] MachinePads =
    [
        (e => e.FindObjectOfType<Vehicles.Tractor.Tractor_01>() != null, Vehicles.Tractor.TractorKeys.Pad),
        (e => e.FindObjectOfType<Vehicles.Forklift.Moveliftcar>() != null, Scenes.Forklift.ForkliftKeys.Pad),
        (e => e.FindObjectOfType<Vehicles.ParkingTruck.InputSystem>() != null, Vehicles.ParkingTruck.ParkingTruckKeys.Pad),
        (e => e.FindObjectOfType<CarControllerWrecker>() != null, Scenes.Wrecker.TowTruckKeys.Pad),
        (e => e.FindObjectOfType<MachineInput>() != null, Scenes.Loader.WheelLoaderKeys.Pad),
    ];

    private void Store(string binding, KeyCode key)
    {
        if (key == DefaultOf(binding)) Prefs.DeleteKey(PrefKey(binding));
        else Prefs.SetString(PrefKey(binding), key.ToString());
    }

    private void Changed()
    {
        Version++;
        ApplyEverywhere();
        Prefs.Flush();
    }
}
