using System.Globalization;

namespace Ironyard.Platform.Desktop;

/// <summary>A line of text put together in a reused buffer, so numbers that change every frame allocate nothing.</summary>
internal sealed class TextLine
{
    private char[] _chars = new char[64];
    private int _length;

    public ReadOnlySpan<char> Span => _chars.AsSpan(0, _length);

    public TextLine Clear()
    {
        _length = 0;
        return this;
    }

    public TextLine Add(ReadOnlySpan<char> text)
    {
        Room(text.Length);
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
        return this;
    }

    public TextLine Add(double value, ReadOnlySpan<char> format)
    {
        int written;
        while (!value.TryFormat(_chars.AsSpan(_length), out written, format, CultureInfo.InvariantCulture)) Room(_chars.Length);
        _length += written;
        return this;
    }

    public TextLine Add(long value)
    {
        int written;
        while (!value.TryFormat(_chars.AsSpan(_length), out written, default, CultureInfo.InvariantCulture)) Room(_chars.Length);
        _length += written;
        return this;
    }

    /// <summary>Pads with spaces up to a column, so figures line up in a fixed-width table.</summary>
    public TextLine PadTo(int column)
    {
        Room(column);
        while (_length < column) _chars[_length++] = ' ';
        return this;
    }

    private void Room(int more)
    {
        if (_length + more > _chars.Length) Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + more));
    }
}
