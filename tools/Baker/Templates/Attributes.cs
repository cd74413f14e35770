/*
 * Reads attributes as text, as one number or as a list of numbers, and turns a malformed number
 * into a SourceException that carries the element's origin.
 */
namespace Quillbrook.Baker.Templates;

/// <summary>Reads the attributes of expanded elements, with errors that point at the source.</summary>
internal static class Attributes
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static float Number(this XElement element, string name, float otherwise) => element.Numbers(name) switch
    {
        [] => otherwise,
        [var number] => number,
        _ => throw element.Fault($"\"{name}\" takes one number."),
    };

    /// <summary>
    /// A missing or blank attribute gives an empty array, which Number answers with its fallback.
    /// "4px, 2" gives 4 and 2; NaN and infinities are rejected although they parse.
    /// </summary>
    public static float[] Numbers(this XElement element, string name) =>
    [
        .. Words(element.Text(name) ?? "").Select(word =>
            float.TryParse(word.Replace("px", ""), CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
                ? number
                : throw element.Fault($"\"{word}\" in \"{name}\" is not a number.")),
    ];

    public static string[] Words(string text) => text.Split([' ', ',', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);

    public static SourceException Fault(this XElement element, string message) => new(message, Origin.Of(element));
}
