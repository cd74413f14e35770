namespace Quillbrook.Baker.Templates;

/// <summary>What a source can refer to: the things with an id in its libraries and in itself. The last one wins.</summary>
internal sealed class Definitions
{
    public Definitions(IReadOnlyList<XElement> roots)
    {
        Roots = roots;
        foreach (var element in roots.SelectMany(root => root.Descendants()))
        {
            if (element.Attribute("id")?.Value is { } id)
            {
                (element.Name.LocalName switch { "part" => Parts, "table" => Tables, _ => Elements })[id] = element;
            }
        }
    }

    /// <summary>The libraries from the outermost folder inwards, then the source itself.</summary>
    public IReadOnlyList<XElement> Roots { get; }

    public Dictionary<string, XElement> Parts { get; } = [];

    public Dictionary<string, XElement> Tables { get; } = [];

    public Dictionary<string, XElement> Elements { get; } = [];
}
