/*
 * Checks two guards of AppServices, the filter on addresses given to OpenUrl and the range of
 * QualityLevel, on a fresh instance for each case.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.App;

public class AppServicesTests
{
    [Theory]
    [InlineData("https://example.org/ironyard", true)]
    [InlineData("http://example.org/a?b=c d", true)]
    [InlineData("8", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    public void OnlyAbsoluteHttpAddressesReachTheOpener(string? address, bool opened)
    {
        var log = new Log();
        var app = new AppServices(log);
        var seen = new List<Uri>();
        // This opener records the address instead of launching anything, so the count in seen
        // shows whether a refused address still got through.
        app.UrlOpener = uri => { seen.Add(uri); return true; };
        Assert.Equal(opened, app.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, seen.Count);
        if (!opened) Assert.True(log.Contains("refused to open"));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void TheQualityLevelStaysWithinLowToHigh(int asked, int level)
    {
        var app = new AppServices(new Log());
        // Out-of-range values are clamped, not refused: -3 reads back as 0 and 7 as 2.
        app.QualityLevel = asked;
        Assert.Equal(level, app.QualityLevel);
    }
}
