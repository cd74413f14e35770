using System.Text.RegularExpressions;

namespace Quillbrook.Baker.Art;

/// <summary>Rewrites the short forms of placement, gradients, filters and see-through colours as plain SVG.</summary>
internal sealed partial class Shorthands(XElement defs)
{
    // The default region, a tenth around the shape, would cut wide blurs off.
    private const string FilterRegion = """filterUnits="userSpaceOnUse" x="-5000" y="-5000" width="10000" height="10000" """;

    private readonly Dictionary<string, string> ids = [];

    public void Expand(XElement element)
    {
        Place(element);
        ExpandPaint(element, "fill", "fill-opacity");
        ExpandPaint(element, "stroke", "stroke-opacity");
        ExpandPaint(element, "stop-color", "stop-opacity");
        ExpandPaint(element, "flood-color", "flood-opacity");
        if (element.Text("filter") is { } filter && filter != "none" && !filter.StartsWith("url", StringComparison.Ordinal))
        {
            element.SetAttributeValue(
                "filter", Define($"<filter {FilterRegion}>{Filters.Build(filter, element)}</filter>", shared: false));
        }
    }

    private static void Place(XElement element)
    {
        if (element.Name.LocalName.StartsWith("fe", StringComparison.Ordinal))
        {
            return;
        }

        string transform = "";
        foreach (var (name, function) in new[] { ("at", "translate"), ("rotate", "rotate"), ("scale", "scale") })
        {
            transform += element.Numbers(name) is [_, ..] numbers ? $"{function}({string.Join(' ', numbers)}) " : "";
            element.SetAttributeValue(name, null);
        }

        if (transform != "")
        {
            element.SetAttributeValue("transform", transform + element.Text("transform"));
        }
    }

    private void ExpandPaint(XElement element, string name, string opacityName)
    {
        string paint = element.Text(name)?.Trim() ?? "";
        if (Gradient().Match(paint) is { Success: true } call)
        {
            element.SetAttributeValue(name, Define(Gradients.Build(call.Groups[1].Value, call.Groups[2].Value, element)));
        }
        else if (paint.StartsWith('#'))
        {
            var color = Colors.TryParse(paint) ?? throw element.Fault($"\"{paint}\" is not a colour.");
            element.SetAttributeValue(name, Colors.ToText(color with { W = 1 }));
            if (color.W < 1)
            {
                element.SetAttributeValue(opacityName, element.Number(opacityName, 1) * color.W);
            }
        }
    }

    /// <param name="shared">
    /// False for a filter: the drawing library keeps a filter's result by its id and the shape's outline, so two
    /// shapes of one outline that shared a filter would both come out in the first one's paint.
    /// </param>
    private string Define(string markup, bool shared = true)
    {
        if (!shared || !ids.TryGetValue(markup, out string? id))
        {
            id = $"short-{defs.Elements().Count()}";
            if (shared)
            {
                ids[markup] = id;
            }

            var definition = XElement.Parse(markup);
            definition.SetAttributeValue("id", id);
            defs.Add(definition);
        }

        return $"url(#{id})";
    }

    [GeneratedRegex(@"^(linear|radial|gloss)\((.*)\)$")]
    private static partial Regex Gradient();
}
