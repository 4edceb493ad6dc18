/*
 * Checks how a TextField takes typing, editing keys and text set in code. Build makes a scene with
 * one field, and a test must click that field before typing, since text goes to a focused field.
 * Typed text and text set in code both lose control characters and stop at the maximum length,
 * where 0 means no limit.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class TextFieldTests
{
    /// <summary>
    /// The field is assigned while the UiFixture constructor loads the scene, so it is set by the
    /// time the tuple is returned. The caller owns the fixture and must dispose it, hence the
    /// separate using variable after the tuple is taken apart.
    /// </summary>
    private static (UiFixture ui, TextField field, List<string> submitted) Build(int maxLength)
    {
        TextField field = null!;
        var submitted = new List<string>();
        var ui = new UiFixture(root =>
            field = Ui.TextField(root, "Name", "Your name", Anchor.Center, Vector2.Zero, new Vector2(300, 50), maxLength, submitted.Add));
        return (ui, field, submitted);
    }

    /// <summary>
    /// Length counts UTF-16 units. With a maximum of 3, "ab" leaves room for one unit but the emoji
    /// needs two, so input stops there; the "c" after it is not used to fill the gap.
    /// </summary>
    [Theory]
    [InlineData(0, "Ali\tVeli\n", "AliVeli")]                  // control characters never go in
    [InlineData(0, "a\u0007b\u001bc\u007f\rd", "abcd")]
    [InlineData(5, "Kamyoncu", "Kamyo")]                        // cut at the maximum length
    [InlineData(3, "ab\U0001F69Acd", "ab")]                     // a pair that does not fit is not split
    [InlineData(0, "Şoför Ğüİ", "Şoför Ğüİ")]
    public void TypedTextLosesControlCharactersAndStopsAtTheMaximum(int maxLength, string typed, string expected)
    {
        var (ui, field, _) = Build(maxLength);
        using var _ui = ui;
        ui.Click(field);
        ui.Type(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void FullFieldTakesNoMoreAndPasteFillsOnlyTheRoomLeft()
    {
        var (ui, field, _) = Build(6);
        using var _ui = ui;
        ui.Click(field);
        ui.Type("Tır");
        // Three of six places are taken, so "pas" goes in and the rest is dropped.
        ui.Type("pasted\r\nline");
        Assert.Equal("Tırpas", field.Text);
        ui.Type("x");
        Assert.Equal("Tırpas", field.Text);
    }

    [Fact]
    public void TypingGoesNowhereUntilAClickFocusesTheField()
    {
        var (ui, field, _) = Build(0);
        using var _ui = ui;
        ui.Type("lost");
        Assert.Equal("", field.Text);
        Assert.Equal("Your name", field.PlaceholderLabel!.Text);

        ui.Click(field);
        Assert.True(field.Focused);
        ui.Type("kept");
        Assert.Equal("kept", field.Text);
        Assert.Equal("kept", field.TextLabel!.Text);
        Assert.Equal("", field.PlaceholderLabel.Text);

        ui.PressAt(new Vector2(5, 5));
        ui.ReleaseAt(new Vector2(5, 5));
        Assert.False(field.Focused);
        ui.Type("lost");
        Assert.Equal("kept", field.Text);
    }

    [Fact]
    public void BackspaceAndArrowsEditAtTheCaret()
    {
        var (ui, field, _) = Build(0);
        using var _ui = ui;
        ui.Click(field);
        ui.Type("vinc");
        ui.Tap(KeyCode.Backspace);
        Assert.Equal("vin", field.Text);
        // Two steps left put the caret at 1, after "v". Typing "a" moves it to 2, and Delete then
        // removes the "i" after the caret, not the "a" before it.
        ui.Tap(KeyCode.Left);
        ui.Tap(KeyCode.Left);
        ui.Type("a");
        Assert.Equal("vain", field.Text);
        Assert.Equal(2, field.CaretIndex);
        ui.Tap(KeyCode.Delete);
        Assert.Equal("van", field.Text);
    }

    [Fact]
    public void HeldBackspaceRepeatsAfterAPause()
    {
        var (ui, field, _) = Build(0);
        using var _ui = ui;
        ui.Click(field);
        ui.Type(new string('x', 40));
        ui.Host.Hold(KeyCode.Backspace, 20);
        Assert.Equal(39, field.Text.Length);
        ui.Host.Hold(KeyCode.Backspace, 60);
        // The first 20 frames delete one character, before any repeat. The range for the next 60
        // leaves the repeat rate open, between 9 and 34 deletions.
        Assert.InRange(field.Text.Length, 5, 30);
    }

    [Fact]
    public void ReturnSubmitsTheTextAndEndsTheEdit()
    {
        var (ui, field, submitted) = Build(0);
        using var _ui = ui;
        ui.Click(field);
        ui.Type("Forklift");
        ui.Tap(KeyCode.Return);
        Assert.Equal(new[] { "Forklift" }, submitted);
        Assert.False(field.Focused);
    }

    [Fact]
    public void TextSetInCodeIsCleanedAndCutToo()
    {
        var (ui, field, _) = Build(4);
        using var _ui = ui;
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        // Cleaning comes before cutting: cut to 4 first, "a\nbc" would end up as "abc". Setting
        // the same text again raises no second change.
        field.Text = "a\nbcdef";
        Assert.Equal("abcd", field.Text);
        field.Text = "abcd";
        Assert.Equal(new[] { "abcd" }, changes);
    }
}
