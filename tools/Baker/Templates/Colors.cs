/*
 * Parses colour texts into vectors of red, green, blue and alpha from 0 to 1, blends them and
 * writes them back as hex. Darken, Lighten, Mix and WithAlpha throw a SourceException for a text
 * that is no colour, while TryParse answers null.
 */
namespace Quillbrook.Baker.Templates;

/// <summary>Arithmetic on colours written #RGB, #RGBA, #RRGGBB or #RRGGBBAA.</summary>
internal static class Colors
{
    // Shade leans towards ink and light towards lamplight, which keeps both from looking grey.
    private static readonly Vector3 Shade = new(0.10f, 0.03f, 0.16f);
    private static readonly Vector3 Light = new(1, 0.99f, 0.94f);

    public static Vector4? TryParse(string text)
    {
        text = text switch { "white" => "#fff", "black" => "#000", "transparent" => "#0000", _ => text };
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8) || !digits.All(char.IsAsciiHexDigit))
        {
            return null;
        }

        // Short forms double each digit, and a missing alpha is filled with FF, so #FA0 becomes
        // FFAA00FF.
        digits = digits.Length <= 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
        byte[] bytes = Convert.FromHexString(digits.PadRight(8, 'F'));
        return new Vector4(bytes[0], bytes[1], bytes[2], bytes[3]) / 255;
    }

    public static string ToText(Vector4 color)
    {
        // Lerp does not clamp, so an amount outside 0 to 1 can overshoot; the clamp keeps each
        // channel within two hex digits.
        var c = Vector4.Round(Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255);
        return $"#{(int)c.X:X2}{(int)c.Y:X2}{(int)c.Z:X2}" + (c.W < 255 ? $"{(int)c.W:X2}" : "");
    }

    public static string Darken(string color, double amount) => Towards(Shade, Parse(color), amount);

    public static string Lighten(string color, double amount) => Towards(Light, Parse(color), amount);

    public static string Mix(string from, string to, double amount) =>
        ToText(Vector4.Lerp(Parse(from), Parse(to), (float)amount));

    public static string WithAlpha(string color, double opacity) => ToText(Parse(color) with { W = (float)opacity });

    /// <summary>
    /// The target borrows the colour's own alpha, so the opacity stays. Darkening #FFFFFF by 0.5
    /// gives #8C8394.
    /// </summary>
    private static string Towards(Vector3 target, Vector4 color, double amount) =>
        ToText(Vector4.Lerp(color, new Vector4(target, color.W), (float)amount));

    private static Vector4 Parse(string text) =>
        TryParse(text) ?? throw new SourceException($"\"{text}\" is not a colour such as #D9A441.");
}
