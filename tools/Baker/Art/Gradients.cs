/*
 * Turns the text of a gradient into an SVG gradient element. Build splits the arguments at commas,
 * reads the first as the shape if it looks like numbers, and passes the rest to Stops, which
 * spaces them out and writes their colours. Text that can't be read becomes a fault on the element
 * that used it.
 */
namespace Quillbrook.Baker.Art;

/// <summary>The gradients behind linear(angle, stops), radial(x y radius, stops) and gloss(colour).</summary>
internal static class Gradients
{
    public static string Build(string kind, string argumentText, XElement user)
    {
        string[] arguments = argumentText.Split(',', StringSplitOptions.TrimEntries);
        if (kind == "gloss")
        {
            string color = Colors.ToText(ColorOf(arguments[0], user));
            // The outer stops carry no offset, so Stops gives them 0 and 1 by their position.
            string stops = $"{Colors.Lighten(color, 0.55)}, {color} 0.5, {Colors.Darken(color, 0.32)}";
            return Build("radial", $"0.35 0.28 0.82, {stops}", user);
        }

        // A digit, minus or dot at the start marks a shape; anything else is already the first
        // stop.
        bool hasShape = arguments[0] is [(>= '0' and <= '9') or '-' or '.', ..];
        float[] shape = hasShape ? [.. Attributes.Words(arguments[0]).Select(word => (float)Expression.ToNumber(word))] : [];
        string geometry = (kind, shape) switch
        {
            ("linear", []) => Direction(90),
            ("linear", [var angle]) => Direction(angle),
            ("linear", [var x1, var y1, var x2, var y2]) =>
                $"""gradientUnits="userSpaceOnUse" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}" """,
            ("radial", []) => "",
            ("radial", [var x, var y, var radius]) => $"""cx="{x}" cy="{y}" r="{radius}" """,
            _ => throw user.Fault($"\"{arguments[0]}\" is not the shape of a {kind} gradient."),
        };
        return $"<{kind}Gradient {geometry}>{Stops(arguments[(hasShape ? 1 : 0)..], user)}</{kind}Gradient>";
    }

    /// <summary>A colour as the two attributes that SVG wants for it.</summary>
    public static string ColorAttributes(string prefix, string text, XElement user)
    {
        // SVG takes opacity apart from colour, so the colour is written opaque and its alpha goes
        // into the second attribute.
        var color = ColorOf(text, user);
        return $"""{prefix}-color="{Colors.ToText(color with { W = 1 })}" {prefix}-opacity="{color.W:0.###}" """;
    }

    private static Vector4 ColorOf(string text, XElement user) =>
        Colors.TryParse(text) ?? throw user.Fault($"\"{text}\" is not a colour such as #D9A441.");

    private static string Direction(float degrees)
    {
        // SinCosPi counts in half turns and returns the sine first. As y points down in SVG, 90
        // runs from (0.5, 0) to (0.5, 1), top to bottom, and 0 runs left to right.
        var (y, x) = float.SinCosPi(degrees / 180);
        return $"""x1="{(1 - x) / 2:0.###}" y1="{(1 - y) / 2:0.###}" x2="{(1 + x) / 2:0.###}" y2="{(1 + y) / 2:0.###}" """;
    }

    private static string Stops(string[] stops, XElement user) => string.Concat(stops.Select((stop, index) =>
    {
        string[] words = Attributes.Words(stop);
        // Stops without an offset are spaced by index: the second of three gets 1 / 2. The 1.0
        // keeps a single stop from dividing by zero.
        string offset = words is [_, var given] ? given : Expression.ToText(index / Math.Max(1.0, stops.Length - 1));
        return $"""<stop offset="{offset}" {ColorAttributes("stop", words.FirstOrDefault(""), user)}/>""";
    }));
}
