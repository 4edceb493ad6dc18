namespace Ironyard.Game.Content.Sounds;

/// <summary>Every sound of the game, synthesized in code: the same samples on every run.</summary>
public static class Sounds
{
    public static readonly SoundRecipe DieselEngine = new("DieselEngine", true, MachineSounds.DieselEngine);
    public static readonly SoundRecipe Horn = new("Horn", false, SignalSounds.Horn);
    public static readonly SoundRecipe ReverseBeeper = new("ReverseBeeper", true, SignalSounds.ReverseBeeper);
    public static readonly SoundRecipe AirBrake = new("AirBrake", false, MachineSounds.AirBrake);
    public static readonly SoundRecipe Hydraulics = new("Hydraulics", true, MachineSounds.Hydraulics);
    public static readonly SoundRecipe Suspension = new("Suspension", false, ImpactSounds.Suspension);
    public static readonly SoundRecipe Coupling = new("Coupling", false, ImpactSounds.Coupling);
    public static readonly SoundRecipe IndicatorTick = new("IndicatorTick", false, SignalSounds.IndicatorTick);
    public static readonly SoundRecipe Alarm = new("Alarm", true, SignalSounds.Alarm);
    public static readonly SoundRecipe Success = new("Success", false, Jingles.Success);
    public static readonly SoundRecipe Failure = new("Failure", false, Jingles.Failure);
    public static readonly SoundRecipe Crash = new("Crash", false, ImpactSounds.Crash);
    public static readonly SoundRecipe MenuMusic = new("MenuMusic", true, Jingles.MenuMusic);

    /// <summary>The horns the garage sells, by horn item: the stock horn, then deeper and brighter ones.</summary>
    public static readonly IReadOnlyList<SoundRecipe> GarageHorns =
    [
        Horn,
        new("HornDeep", false, n => SignalSounds.Horn(n, 0.75f)),
        new("HornBright", false, n => SignalSounds.Horn(n, 1.3f)),
        new("HornLiner", false, n => SignalSounds.Horn(n, 0.6f)),
    ];

    public static readonly IReadOnlyList<SoundRecipe> All =
    [
        DieselEngine, Horn, ReverseBeeper, AirBrake, Hydraulics, Suspension, Coupling,
        IndicatorTick, Alarm, Success, Failure, Crash, MenuMusic,
    ];
}
