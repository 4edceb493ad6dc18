using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// Where a mode keeps each level's rating: stars and a best time, under keys of the mode's own so
/// one mode's stars never show on another's panel. The dozer mode rates parkings and keeps the time
/// left on the clock (most is best); a mode that <see cref="RatesFinishes"/> rates every finished
/// level by the time it took (least is best), less a star for each counted collision.
/// </summary>
public sealed record ModeRating(string StarPrefix, string MinutesPrefix, string SecondsPrefix, bool RatesFinishes)
{
    public string Star(int level) => StarPrefix + level;
    public string Minutes(int level) => MinutesPrefix + level;
    public string Seconds(int level) => SecondsPrefix + level;

    public int StarsOf(PreferenceStore prefs, int level) => prefs.GetInt(Star(level));

    /// <summary>Whether the level has a best time at all; a level never finished has none.</summary>
    public bool HasBestTime(PreferenceStore prefs, int level) => prefs.HasKey(Minutes(level));

    /// <summary>The stars a finish earns: three, two or one by its time, less one for each collision, never below none.</summary>
    public static int StarsFor(FinishTime time, int collisions) => Math.Max(0, time.Stars - Math.Max(0, collisions));

    /// <summary>
    /// Stores a finish: the stars and the best time each only when better than what is stored, so a
    /// replay never lowers a rating; saved at once. Returns the stars stored now.
    /// </summary>
    public int Record(PreferenceStore prefs, int level, int stars, float secondsTaken)
    {
        stars = Math.Clamp(stars, 0, 3);
        string starKey = Star(level);
        if (!prefs.HasKey(starKey) || stars > prefs.GetInt(starKey)) prefs.SetInt(starKey, stars);
        float taken = MathF.Max(0f, float.IsFinite(secondsTaken) ? secondsTaken : 0f);
        float whole = MathF.Floor(taken);
        if (!HasBestTime(prefs, level) || whole < BestSeconds(prefs, level))
        {
            prefs.SetFloat(Minutes(level), MathF.Floor(whole / 60f));
            prefs.SetFloat(Seconds(level), whole % 60f);
        }
        prefs.Flush();
        return prefs.GetInt(starKey);
    }

    /// <summary>The stored best time in whole seconds.</summary>
    public float BestSeconds(PreferenceStore prefs, int level) =>
        prefs.GetFloat(Minutes(level)) * 60f + prefs.GetFloat(Seconds(level));
}
