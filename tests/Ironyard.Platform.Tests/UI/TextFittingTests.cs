namespace Ironyard.Platform.Tests.UI;

public class TextFittingTests
{
    /// <summary>A font whose W is as wide as its size and every other character half as wide.</summary>
    private static float Measure(string text, float size) => text.Sum(c => c == 'W' ? size : size / 2f);

    [Theory]
    // text, pixel size, width -> drawn text, drawn size
    [InlineData("abcd", 20, 40, "abcd", 20)]           // fits as it is
    [InlineData("abcd", 20, 36, "abcd", 18)]           // shrinks by whole pixels
    [InlineData("WWWW", 20, 48, "WWWW", 12)]           // down to 60 % of its size
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWW", 20, 206, "WWWWWWWWWWWWWWWW\u2026", 12)]   // 24 wide letters in the badge's box
    [InlineData("ab cd", 10, 12, "ab\u2026", 6)]       // no space left before the ellipsis
    [InlineData("", 20, 0, "", 20)]
    public void ATextShrinksToFitThenIsCutWithAnEllipsis(string text, float size, float width, string drawn, float drawnSize)
    {
        var (t, s) = TextFitting.Fit(text, size, width, Measure);
        Assert.Equal((drawn, drawnSize), (t, s));
        if (text.Length > 0) Assert.True(Measure(t, s) <= width || t == TextFitting.Ellipsis);
    }

    [Fact]
    public void ACutNeverSplitsACharacterOfTwoHalves()
    {
        // At 6 px each half is 3 px wide: "ab" and the first half with the ellipsis would fit in 13.
        var (t, s) = TextFitting.Fit("ab\U0001F600cd", 10, 13, Measure);
        Assert.Equal(("ab\u2026", 6f), (t, s));
    }
}
