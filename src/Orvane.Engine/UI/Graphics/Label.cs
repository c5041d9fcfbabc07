using System.Globalization;
using Orvane.Engine.Text;

namespace Orvane.Engine.UI;

/// <summary>Rich text in a rectangle. Sizes are in canvas units.</summary>
public sealed partial class Label : Graphic, ILayoutContent
{
    readonly TextBlock _block = new();
    char[] _characters = [];
    int _length;
    string? _text = "";
    bool _isRead;

    public string Text
    {
        get => _text ??= new string(_characters, 0, _length);
        set
        {
            SetText(value);
            _text = value;
        }
    }

    public Font Font
    {
        get;
        set => Restyle(ref field, value);
    } = Font.Bold;

    public float Size
    {
        get;
        set => Restyle(ref field, value);
    } = 40;

    /// <summary>The size down to which a text that is too large for its rectangle shrinks. Without one it overflows.</summary>
    public float? MinSize
    {
        get;
        set => Restyle(ref field, value);
    }

    public Vector2 Alignment
    {
        get;
        set => Restyle(ref field, value);
    } = Anchor.Center;

    public bool Wraps
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    /// <summary>Whether angle brackets are shown as they stand rather than read as tags, as in a typed text.</summary>
    public bool IsPlain
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The outline's thickness, as a fraction of the font size.</summary>
    public float Outline { get; set; }

    /// <summary>How far the outline's shape is repeated below the text, as a fraction of the font size.</summary>
    public float Shadow { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    public float PreferredHeight(float width) => Measure(width).Y;

    /// <summary>Sets the text without allocating. An unchanged text costs no layout.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_characters.AsSpan(0, _length)))
            return;
        if (text.Length > _characters.Length)
            _characters = new char[Math.Max(16, text.Length * 2)];
        text.CopyTo(_characters);
        (_length, _text) = (text.Length, null);
        Redraw();
    }

    /// <summary>
    /// Shows a number between two optional texts, without allocating. It is written as the current language writes
    /// figures, unless a <paramref name="culture"/> is given.
    /// </summary>
    public void SetNumber<T>(
        T value,
        string? format = null,
        string prefix = "",
        string suffix = "",
        IFormatProvider? culture = null
    )
        where T : struct, ISpanFormattable
    {
        const int LongestNumber = 64;
        Span<char> buffer = stackalloc char[prefix.Length + LongestNumber + suffix.Length];
        prefix.CopyTo(buffer);
        value.TryFormat(
            buffer.Slice(prefix.Length, LongestNumber),
            out var digits,
            format,
            culture ?? CultureInfo.CurrentCulture
        );
        suffix.CopyTo(buffer[(prefix.Length + digits)..]);
        SetText(buffer[..(prefix.Length + digits + suffix.Length)]);
    }

    /// <summary>Sets the text anew, as is needed after a change to the font's fallbacks.</summary>
    public void Redraw()
    {
        (_isRead, _arrangedIn) = (false, null);
        RectTransform?.MarkDirty();
    }

    Vector2 Measure(float width)
    {
        if (!_isRead)
            _block.Read(_characters.AsSpan(0, _length), Font, Size, IsPlain);
        _isRead = true;
        return _block.Break(Wraps ? width : float.PositiveInfinity);
    }

    void Restyle<T>(ref T current, T value)
    {
        if (Relayout(ref current, value))
            Redraw();
    }
}
