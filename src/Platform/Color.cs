/*
 * Colour values are immutable, and arithmetic on them works on all four channels, alpha included,
 * without clamping, so a result may leave the 0 to 1 range. Hex text is packed into one integer
 * and split into bytes for FromBytes, while hues are converted by sector. Both interpolations come
 * down to the add, subtract and scale operators.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too: White * 0.5f is a half-transparent grey; WithAlpha changes opacity
    /// alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator *(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text)
    {
        // The '#' is optional, and null text becomes an empty span, which ends in the
        // FormatException below.
        var digits = text.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA.");
        }

        // Six digits move up a byte to make room for full alpha: 102030 becomes 102030FF.
        var rgba = digits.Length == 6 ? (value << 8) | 0xFF : value;
        return FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    /// <summary>An opaque colour of a hue, saturation and value, each from 0 to 1; hue 1 is red again.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Hue wraps, so -0.25 acts as 0.75.
        var h = (hue - MathF.Floor(hue)) * 6;
        // A tiny negative hue can round up to exactly 1, giving h = 6; the remainder brings it
        // back to sector 0, red.
        var sector = (int)h % 6;
        var f = h - MathF.Floor(h);
        // Hue 0.25 at full saturation and value gives h = 1.5, sector 1 and q = 0.5, hence (0.5,
        // 1, 0).
        var (p, q, t) = (value * (1 - saturation), value * (1 - (saturation * f)), value * (1 - (saturation * (1 - f))));
        return sector switch
        {
            0 => new(value, t, p),
            1 => new(q, value, p),
            2 => new(p, value, t),
            3 => new(p, q, value),
            4 => new(t, p, value),
            _ => new(value, p, q),
        };
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// Beyond 0 to 1, t extrapolates past the end colours.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + ((to - from) * t);

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
