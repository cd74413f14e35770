/*
 * Wraps an expanded sprite in an SVG document and returns it as text. Build first pulls in the
 * definitions that the drawing refers to, then checks each element and expands its shorthands, and
 * adds the namespaces last. AddReferenced and Shorthands both put their results in the shared defs
 * element.
 */
namespace Quillbrook.Baker.Art;

/// <summary>Makes a whole SVG document of one expanded sprite, with the definitions that it refers to and no others.</summary>
internal sealed class SvgBuilder(Definitions definitions, Expander expander, Scope scope)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace Link = "http://www.w3.org/1999/xlink";

    /// <summary>
    /// Filter primitives are not listed, as Check knows them by their "fe" and a capital.
    /// </summary>
    private static readonly string[] Tags =
    [
        "svg", "g", "defs", "symbol", "use", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "text",
        "tspan", "textPath", "linearGradient", "radialGradient", "stop", "pattern", "clipPath", "mask", "marker",
        "filter", "title", "desc",
    ];

    /// <summary>
    /// It becomes part of the document itself, so a builder serves for one Build: once it has a
    /// parent, adding it elsewhere would insert a copy that later definitions do not reach.
    /// </summary>
    private readonly XElement defs = new("defs");

    public string Build(XElement sprite, XAttribute[] attributes, Vector2 size, SKRect view)
    {
        var content = sprite.Elements().ToList();
        // Detached first, the children are moved; with a parent they would be cloned, and clones
        // lose annotations such as the origin.
        sprite.RemoveNodes();
        var drawing = new XElement("g", attributes, content);
        drawing.AddAnnotation(Origin.Of(sprite)!);
        // Without "none", a view of other proportions than the size would be fitted in and not
        // stretched. Filters would by default compute in linear RGB.
        var document = new XElement(
            "svg",
            new XAttribute("width", size.X),
            new XAttribute("height", size.Y),
            new XAttribute("viewBox", $"{view.Left} {view.Top} {view.Width} {view.Height}"),
            new XAttribute("preserveAspectRatio", "none"),
            new XAttribute("color-interpolation-filters", "sRGB"),
            defs,
            drawing);
        AddReferenced(drawing, [.. drawing.DescendantsAndSelf().Attributes("id").Select(id => id.Value)]);

        var shorthands = new Shorthands(defs);
        // A snapshot, because Expand adds to defs during the walk. What it adds is not visited, so
        // it has to be plain SVG already.
        foreach (var element in document.Descendants().ToList())
        {
            Check(element);
            shorthands.Expand(element);
        }

        // Indentation could show up as spaces in text.
        return Qualify(document).ToString(SaveOptions.DisableFormatting);
    }

    private static void Check(XElement element)
    {
        string tag = element.Name.LocalName;
        if (!Tags.Contains(tag) && !(tag is ['f', 'e', var third, ..] && char.IsUpper(third)))
        {
            throw element.Fault($"<{tag}> is neither a supported SVG element nor a part.");
        }

        // Interpolation has already replaced the paired braces, so one that is left has no
        // partner.
        if (element.Attributes().FirstOrDefault(a => a.Value.AsSpan().ContainsAny('{', '}')) is { } unbalanced)
        {
            throw element.Fault($"The braces in \"{unbalanced.Name}\" do not pair up; they cannot be nested.");
        }
    }

    /// <summary>
    /// Runs last, since the steps before it look names up without a namespace. Where there is no
    /// href, the null value adds no attribute.
    /// </summary>
    private static XElement Qualify(XElement document)
    {
        foreach (var element in document.DescendantsAndSelf())
        {
            element.Name = Svg + element.Name.LocalName;
            element.SetAttributeValue(Link + "href", element.Text("href"));
            element.SetAttributeValue("href", null);
        }

        document.SetAttributeValue(XNamespace.Xmlns + "xlink", Link);
        return document;
    }

    /// <summary>
    /// Follows references through the definitions themselves. The ids of a copy are marked present
    /// before the recursion, so definitions that refer to each other do not go round for ever.
    /// </summary>
    private void AddReferenced(XElement user, HashSet<string> present)
    {
        foreach (var attribute in user.DescendantsAndSelf().Attributes())
        {
            foreach (string id in Reference.In(attribute).Where(id => !present.Contains(id)))
            {
                var template = definitions.Elements.GetValueOrDefault(id)
                    ?? throw attribute.Parent!.Fault($"Nothing has the id \"{id}\".");
                var definition = expander.Copy(template, scope);
                present.UnionWith(definition.DescendantsAndSelf().Attributes("id").Select(own => own.Value));
                defs.Add(definition);
                AddReferenced(definition, present);
            }
        }
    }
}
