/*
 * Turns a chain of calls such as blur(2) grey() into SVG filter primitives. Build finds the calls
 * and hands each to Step, which joins small pieces of markup; the output of one call is the input
 * of the next. Within a step only the first primitive names its input, and the pieces after it
 * work on the result just before them, so their order matters.
 */
using System.Text.RegularExpressions;

namespace Quillbrook.Baker.Art;

/// <summary>The filter primitives behind blur(), shadow(), glow(), inset(), outline() and grey(); they chain.</summary>
internal static partial class Filters
{
    public static string Build(string calls, XElement user)
    {
        string markup = "";
        string input = "SourceGraphic";
        foreach (Match call in Call().Matches(calls))
        {
            // The call's position in the text makes the name unique: blur(2) grey() gives step0
            // and step8.
            string output = $"step{call.Index}";
            string last = Step(call.Groups[1].Value, Attributes.Words(call.Groups[2].Value), input, user);
            // An feOffset without a shift changes nothing; it only gives the step's result a name.
            markup += $"""{last}<feOffset result="{output}"/>""";
            input = output;
        }

        return markup != "" ? markup : throw user.Fault($"\"{calls}\" is not a filter.");
    }

    /// <summary>
    /// The name and the number of arguments choose the case. A shadow with three arguments comes
    /// round again with a default colour as its fourth.
    /// </summary>
    private static string Step(string name, string[] arguments, string input, XElement user) => (name, arguments) switch
    {
        ("blur", [var radius]) => Blur(input, radius),
        ("shadow", [_, _, _]) => Step(name, [.. arguments, "#160C2470"], input, user),
        ("shadow", [var x, var y, var radius, var color]) =>
            Blur(input, radius) + Shift(x, y) + Paint(color, "in", user) + Under(input),
        ("glow", [var radius, var color]) => Blur(input, radius) + Opacity(1.8, 0) + Paint(color, "in", user) + Under(input),
        ("outline", [var width, var color]) =>
            Grow(input, Expression.ToNumber(width)) + Paint(color, "in", user) + Under(input),
        ("inset", [var x, var y, var radius, var color]) =>
            Blur(input, radius) + Shift(x, y) + Paint(color, "out", user) + $"""<feComposite in2="{input}" operator="atop"/>""",
        ("grey", []) => $"""<feColorMatrix in="{input}" type="saturate" values="0"/>""",
        _ => throw user.Fault($"There is no filter \"{name}\" of {arguments.Length} arguments."),
    };

    private static string Blur(string input, string radius) => $"""<feGaussianBlur in="{input}" stdDeviation="{radius}"/>""";

    private static string Shift(string x, string y) => $"""<feOffset dx="{x}" dy="{y}"/>""";

    // Cutting a blur off low down grows the shape with round corners, which a dilation does not.
    private static string Grow(string input, double width)
    {
        const double OpacityAtEdge = 0.067;
        // Puts the new edge where the blur's opacity is 0.067, which comes out as 0.5. Width 2
        // gives slope 10 and offset -0.17, and 10 * 0.067 - 0.17 = 0.5. Widths up to 1.6 keep
        // slope 8.
        double slope = Math.Max(8, 5 * width);
        return Blur(input, Expression.ToText(width / 1.5)) + Opacity(slope, 0.5 - slope * OpacityAtEdge);
    }

    // A transfer function rather than a colour matrix: the renderer reads a matrix's offsets in 0..255, not 0..1,
    // so a negative offset there wipes the shape out.
    private static string Opacity(double slope, double offset) =>
        $"""<feComponentTransfer><feFuncA type="linear" slope="{slope:0.###}" intercept="{offset:0.###}"/></feComponentTransfer>""";

    /// <summary>
    /// With "in" the colour fills the shape; with "out" it fills all but the shape, as inset needs.
    /// </summary>
    private static string Paint(string color, string where, XElement user) =>
        $"""<feOffset result="shape"/><feFlood {Gradients.ColorAttributes("flood", color, user)}/>"""
        + $"""<feComposite in2="shape" operator="{where}"/>""";

    /// <summary>
    /// Steps may reuse the names "under" and "shape", because SVG takes the nearest earlier result
    /// of that name.
    /// </summary>
    private static string Under(string input) =>
        $"""<feOffset result="under"/><feMerge><feMergeNode in="under"/><feMergeNode in="{input}"/></feMerge>""";

    [GeneratedRegex(@"([\w-]+)\(([^)]*)\)")]
    private static partial Regex Call();
}
