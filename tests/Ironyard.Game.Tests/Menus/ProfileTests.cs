/*
 * Follows the player and company names from typing to storage to the labels on the menu. Tests
 * either type into the named fields through MenuHost or put names into the preferences before the
 * menu opens, then compare the stored strings with what is shown. Typed and stored names are held
 * to the same filter and the same limit of 24 characters, so an edited save cannot show what a
 * player could not have typed.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

public class ProfileTests
{
    [Fact]
    public void TheFirstRunPanelShowsUntilAProfileIsSavedAndThenTheMenuShowsTheNames()
    {
        using var menu = new MenuHost().OpenMenu();
        Assert.True(menu.Engine.Log.Contains("profile return"));
        Assert.True(menu.Shown("ilkmenu"));
        Assert.False(menu.Shown("endmenu"));
        // Saving needs both names, so the button stays unavailable until the company is typed as
        // well.
        Assert.False(menu.CanClick(ProfileScreens.SaveName), "nothing to save yet");

        menu.TypeInto("name", "Deniz Kaya");
        Assert.False(menu.CanClick(ProfileScreens.SaveName), "the company is missing");
        menu.TypeInto("company", "Kaya Vinç");
        menu.Click(ProfileScreens.SaveName);

        Assert.Equal((1, "Deniz Kaya", "Kaya Vinç"), (menu.Prefs.GetInt(PrefKeys.ProfileCreated),
            menu.Prefs.GetString(PrefKeys.ProfileName), menu.Prefs.GetString(PrefKeys.CompanyName)));
        Assert.True(menu.Prefs.FlushCount >= 2);
        Assert.False(menu.Shown("ilkmenu"));
        Assert.True(menu.Shown("Home"));
        Assert.Equal("Deniz Kaya", menu.Engine.Find("Owner")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Characters outside the allowed set are dropped without a replacement, and the ends are
    /// trimmed afterwards. In "Crane 😀 Co 漢" the emoji leaves two spaces behind, and the space
    /// before the last character goes with the trim. The 30 characters of the last case stop at X,
    /// the 24th.
    /// </summary>
    [Theory]
    // typed -> stored and shown
    [InlineData("  Deniz Kaya  ", "Deniz Kaya")]
    [InlineData("Şoför Ağa İş", "Şoför Ağa İş")]
    [InlineData("Kaya & Sons, Ltd.", "Kaya & Sons, Ltd.")]
    [InlineData("<b>Deniz</b>;{}=\\", "bDeniz/b")]
    [InlineData("Crane 😀 Co 漢", "Crane  Co")]
    [InlineData("Line\nbreak\ttab", "Linebreaktab")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123", "ABCDEFGHIJKLMNOPQRSTUVWX")]
    public void NamesKeepLettersDigitsSpacesAndCommonPunctuationUpToTwentyFour(string typed, string stored)
    {
        using var menu = new MenuHost().OpenMenu();
        menu.TypeInto("name", typed);
        menu.TypeInto("company", "Yard");
        menu.Click(ProfileScreens.SaveName);
        Assert.Equal(stored, menu.Prefs.GetString(PrefKeys.ProfileName));
        Assert.Equal(stored, menu.Component<profilsistem>().name!.Text);
    }

    [Fact]
    public void NamesOfOnlySpacesCannotBeSaved()
    {
        using var menu = new MenuHost().OpenMenu();
        // Four spaces trim to nothing, which counts as a missing name even though the field has
        // text.
        menu.TypeInto("name", "    ");
        menu.TypeInto("company", "Yard");
        Assert.False(menu.CanClick(ProfileScreens.SaveName));
    }

    [Fact]
    public void ChangingTheProfileOpensOnTheStoredNamesAndUpdatesTheBadgeAndTheSign()
    {
        using var menu = new MenuHost();
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.Prefs.SetString(PrefKeys.ProfileName, "Deniz");
        menu.Prefs.SetString(PrefKeys.CompanyName, "Kaya");
        menu.OpenMenu();
        menu.Click("Profile");
        Assert.Equal("Deniz", menu.Component<changeprofil>().name!.Text);
        // The field already holds the stored "Kaya", so the typed text is added to its end. The
        // leading space is kept because it falls inside the full name.
        menu.TypeInto("NewCompany", " Lift");
        menu.Click("SaveProfile");
        Assert.Equal("Kaya Lift", menu.Prefs.GetString(PrefKeys.CompanyName));
        Assert.True(menu.Shown("Home"));
        Assert.Equal("Kaya Lift", menu.Engine.Find("Company")!.GetComponent<Label>()!.Text);
        Assert.Equal("Kaya Lift", menu.Engine.Find("CompanySign")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The two leading spaces of the last case use up 2 of the 24 places, so 22 letters remain and
    /// the name ends at V.
    /// </summary>
    [Theory]
    // stored in the save (edited or damaged) -> shown and offered for editing
    [InlineData("Deniz\u202EayaK", "DenizayaK")]                              // a direction mark
    [InlineData("De\u0000niz\u0007\n", "Deniz")]                            // control characters
    [InlineData("  ABCDEFGHIJKLMNOPQRSTUVWXYZ0123  ", "ABCDEFGHIJKLMNOPQRSTUV")]  // 24 kept, as typed, then trimmed
    public void NamesReadFromASaveGoThroughTheTypedNamesFilter(string stored, string shown)
    {
        using var menu = new MenuHost();
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.Prefs.SetString(PrefKeys.ProfileName, stored);
        menu.Prefs.SetString(PrefKeys.CompanyName, stored);
        menu.OpenMenu();
        // The same damaged string was stored for both names, so one expected value serves all
        // three labels.
        foreach (string label in new[] { "Owner", "Company", "CompanySign" })
            Assert.Equal(shown, menu.Engine.Find(label)!.GetComponent<Label>()!.Text);
        menu.Click("Profile");
        Assert.Equal((shown, shown), (menu.Component<changeprofil>().name!.Text, menu.Component<changeprofil>().company!.Text));
    }

    [Fact]
    public void EveryNameOnTheMenuIsOneLineThatFitsItsBox()
    {
        using var menu = new MenuHost();
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.OpenMenu();
        foreach (string name in new[] { "Owner", "Company", "CompanySign" })
        {
            var label = menu.Engine.Find(name)!.GetComponent<Label>()!;
            // Without wrapping, a long name is first drawn smaller and then cut with an ellipsis,
            // so it cannot run onto a second line.
            Assert.Equal((false, TextFit.ShrinkThenEllipsis), (label.WordWrap, label.Fit));
        }
    }
}
