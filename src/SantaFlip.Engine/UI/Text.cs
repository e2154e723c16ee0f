using System.Globalization;
using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.UI;

/// <summary>
/// A line or block of text in the element's rectangle. The host keeps the drawn bytes while Value
/// stays the same string. Counters, timers and scores that change every frame go through
/// <see cref="SetNumber(long, int)"/>, <see cref="SetClock"/> or <see cref="SetChars"/>: they write into
/// a buffer the text keeps, so neither the game nor the host allocates; <see cref="Value"/> then
/// makes its string only when something reads it. Texts do not take presses unless RaycastTarget is set.
/// </summary>
public sealed class Text : Graphic
{
    private string? _value = "";
    private char[] _chars = new char[16];
    private int _length;

    /// <summary>The text as a string; setting it replaces whatever the numeric setters wrote.</summary>
    public string Value
    {
        get => _value ??= new string(_chars, 0, _length);
        set
        {
            if (ReferenceEquals(value, _value)) return;
            _value = value ?? "";
            Revision++;
        }
    }

    /// <summary>The characters to draw, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _value != null ? _value.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>True while the text is held as a string (set through Value); false while the numeric setters' buffer holds it.</summary>
    public bool IsString => _value != null;

    /// <summary>Goes up by one whenever the characters change; the host re-encodes only then.</summary>
    public int Revision { get; private set; }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 40f;

    /// <summary>Drawn smaller when it would not fit its rectangle (a line of words the player's keys make, say).</summary>
    public bool ShrinkToFit;

    /// <summary>The alignment.</summary>
    public TextAnchor Alignment = TextAnchor.MiddleCenter;

    /// <summary>Paint a copy of the text behind it, offset by ShadowOffset, in ShadowColor.</summary>
    public bool Shadow;

    /// <summary>The shadow color.</summary>
    public Color ShadowColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Canvas units; the default drops the shadow down and to the right.</summary>
    public Vector2 ShadowOffset = new(2f, -2f);

    /// <summary>Makes a new text.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>Shows a whole number ("-12", "3400"), padded with leading zeros to minDigits (0 to 20).</summary>
    public void SetNumber(long value, int minDigits = 0)
    {
        Span<char> buf = stackalloc char[24];
        int n = 0;
        ulong magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        if (value < 0) buf[n++] = '-';
        int digits = Digits(magnitude);
        int pad = System.Math.Clamp(minDigits, 0, 20) - digits;
        for (int i = 0; i < pad; i++) buf[n++] = '0';
        magnitude.TryFormat(buf[n..], out int written, default, CultureInfo.InvariantCulture);
        SetChars(buf[..(n + written)]);
    }

    /// <summary>
    /// Shows seconds as minutes and seconds, "01:30" (minutes padded to two digits, more when
    /// needed); negative seconds show as 00:00, fractions are dropped.
    /// </summary>
    public void SetClock(float seconds)
    {
        long whole = seconds > 0f && float.IsFinite(seconds) ? (long)seconds : 0;
        Span<char> buf = stackalloc char[24];
        long minutes = whole / 60, secs = whole % 60;
        int n = 0;
        if (minutes < 10) buf[n++] = '0';
        minutes.TryFormat(buf[n..], out int w, default, CultureInfo.InvariantCulture);
        n += w;
        buf[n++] = ':';
        buf[n++] = (char)('0' + secs / 10);
        buf[n++] = (char)('0' + secs % 10);
        SetChars(buf[..n]);
    }

    /// <summary>Shows these characters; nothing changes (and nothing is re-encoded) when they are the ones shown.</summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (Chars.SequenceEqual(chars)) return;
        if (chars.Length > _chars.Length) _chars = new char[System.Math.Max(chars.Length, _chars.Length * 2)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _value = null;
        Revision++;
    }

    private static int Digits(ulong v)
    {
        int d = 1;
        while (v >= 10) { v /= 10; d++; }
        return d;
    }
}
