using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// What a player or company name may hold: letters the game can draw, digits, spaces and common
/// punctuation, at most 24 characters, stored without spaces at either end.
/// </summary>
public static class ProfileNames
{
    public const int MaxLength = 24;
    private const string Punctuation = " .,-'&()!?/:_#+@";

    // The interface's font draws Latin letters up to the end of Latin Extended-A (Turkish included).
    private const char LastDrawnLetter = '\u017F';

    public static bool IsAllowed(char c) =>
        (char.IsLetterOrDigit(c) && c <= LastDrawnLetter) || Punctuation.Contains(c);

    /// <summary>The name with every refused character dropped, cut to the longest name.</summary>
    public static string Filter(string text)
    {
        if (text.Length <= MaxLength && text.All(IsAllowed)) return text;
        var kept = text.Where(IsAllowed).Take(MaxLength).ToArray();
        return new string(kept);
    }

    /// <summary>The name as it is stored, and as a name read from a save is shown: a damaged or edited save gets the typed names' filter.</summary>
    public static string Clean(string? text) => Filter(text ?? "").Trim();

    /// <summary>The name stored under that key, filtered.</summary>
    public static string Read(PreferenceStore prefs, string key) => Clean(prefs.GetString(key));

    /// <summary>A label that shows a name whole on one line: shrunk to fit its box, and cut with an ellipsis past that.</summary>
    public static void FitInBox(Label label)
    {
        label.WordWrap = false;
        label.Fit = TextFit.ShrinkThenEllipsis;
    }

    /// <summary>Stores both fields' names, flushed, and shows each field what it stored.</summary>
    public static void Save(PreferenceStore prefs, TextField? name, TextField? company)
    {
        Store(prefs, PrefKeys.ProfileName, name);
        Store(prefs, PrefKeys.CompanyName, company);
        prefs.Flush();
    }

    private static void Store(PreferenceStore prefs, string key, TextField? field)
    {
        if (field == null) return;
        string clean = Clean(field.Text);
        field.Text = clean;
        prefs.SetString(key, clean);
    }
}
