/*
 * Checks that a Label gives back the same text whether it is set as a string or as characters, and
 * read through Text or Chars, with null read back as empty.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class LabelTextTests
{
    [Fact]
    public void TextSetAsCharactersReadsBackAsTheSameTextEitherWay()
    {
        var label = new HeadlessHost().Engine.CreateObject("L").AddComponent<Label>();
        label.Text = "start";

        label.SetText("00 : 01 : 02".AsSpan());
        Assert.Equal("00 : 01 : 02", label.Chars.ToString());
        Assert.Equal("00 : 01 : 02", label.Text);

        // Longer than anything before: the buffer grows.
        string longer = new('x', 100);
        label.SetText(longer.AsSpan());
        Assert.Equal(longer, label.Text);

        label.SetText("".AsSpan());
        Assert.Equal("", label.Text);
        Assert.True(label.Chars.IsEmpty);

        label.Text = "set as a string";
        Assert.Equal("set as a string", label.Chars.ToString());
        label.Text = null!;
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void TheSameCharactersAgainKeepTheTextThatWasRead()
    {
        var label = new HeadlessHost().Engine.CreateObject("L").AddComponent<Label>();
        label.SetText("12".AsSpan());
        string read = label.Text;
        label.SetText("12".AsSpan());
        // Same compares references, not contents: setting equal characters must keep the string
        // already handed out, so a label refreshed with unchanged text does not build a new one at
        // the next read.
        Assert.Same(read, label.Text);
    }
}
