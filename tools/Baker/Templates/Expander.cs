/*
 * Walks template XML and builds plain elements from it. Copies works out the scopes that an
 * element's "each" and "if" ask for, and Copy then makes one element for a scope, either directly
 * or through Call when the name is that of a part. Both ways recurse through ExpandContent, which
 * hands child elements back to Copies and Copy. Variables travel down as arguments, while the
 * stack of caller content and the counter for id suffixes belong to the instance and are shared by
 * the whole walk.
 */
namespace Quillbrook.Baker.Templates;

/// <summary>Expands {expressions}, let, each, if and calls of parts into plain elements.</summary>
internal sealed class Expander(Definitions definitions)
{
    /// <summary>
    /// Limits how many part bodies may be open at once, so that parts calling each other end in a
    /// fault at the call instead of a stack overflow.
    /// </summary>
    private const int MaxDepth = 32;

    /// <summary>
    /// The top entry is the content given to the part now being expanded, already expanded in its
    /// caller's scope.
    /// </summary>
    private readonly Stack<List<XNode>> callerContent = [];
    private int copies;

    /// <summary>The variables that the libraries and the source set at their top level.</summary>
    public Scope TopScope() =>
        definitions.Roots.SelectMany(root => root.Elements("let")).Aggregate(Scope.Empty, (scope, let) => Bind(let, scope));

    /// <summary>One scope for each copy of the element that its "each" and "if" ask for.</summary>
    public List<Scope> Copies(XElement element, Scope scope) => At(element, () =>
    {
        // Each loop multiplies the scopes so far, the first one turning slowest. A later loop can
        // use an earlier variable: "i: 1..2; j: 1..{i}" gives 1/1, 2/1 and 2/2.
        IEnumerable<Scope> scopes = [scope];
        foreach (string loop in element.Text("each")?.Split(';', StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            scopes = scopes.SelectMany(outer => Turns(Expression.Interpolate(loop, outer).Trim(), outer));
        }

        // The whole attribute is one expression, so braces only group: "{i} > 1" is read as "(i) >
        // 1".
        string? condition = element.Text("if")?.Replace('{', '(').Replace('}', ')');
        // ToList runs the lazy loops here, while At can still give their faults an origin.
        return scopes.Where(inner => condition == null || Expression.IsTrue(condition, inner)).ToList();
    });

    /// <summary>One copy of an element, with its attributes and content expanded.</summary>
    public XElement Copy(XElement element, Scope scope)
    {
        // Inside a part's own definition its name means the plain element, so a part with the id
        // "rect" can itself draw a rect.
        var copy = definitions.Parts.TryGetValue(element.Name.LocalName, out var part) && !IsInside(element, part)
            ? Call(part, element, scope)
            : new XElement(element.Name, ExpandAttributes(element, scope), ExpandContent(element, scope));
        if (Origin.Of(element) is { } origin)
        {
            copy.AddAnnotation(origin);
        }

        return copy;
    }

    private static bool IsInside(XElement element, XElement part) => element.Ancestors().Contains(part);

    private static T At<T>(XElement element, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (SourceException e) when (e.Origin == null)
        {
            // Only a fault without an origin gets one, so the innermost element that reports it is
            // the place shown.
            throw element.Fault(e.Message);
        }
    }

    /// <summary>
    /// Copies has already used up "each" and "if", so they become neither output nor variables.
    /// </summary>
    private static IEnumerable<XAttribute> OwnAttributes(XElement element) =>
        element.Attributes().Where(attribute => attribute.Name.LocalName is not ("each" or "if"));

    private static List<XAttribute> ExpandAttributes(XElement element, Scope scope) => At(element, () =>
        OwnAttributes(element).Select(a => new XAttribute(a.Name, Expression.Interpolate(a.Value, scope))).ToList());

    /// <summary>Sets a variable for each attribute in turn, so that a later one may use an earlier one.</summary>
    private static Scope Bind(XElement element, Scope scope, Func<XAttribute, bool>? filter = null) => At(element, () =>
        OwnAttributes(element).Where(filter ?? (_ => true)).Aggregate(scope, (bound, attribute) =>
            bound.SetItem(attribute.Name.LocalName, Expression.Interpolate(attribute.Value, bound))));

    private IEnumerable<Scope> Turns(string loop, Scope scope)
    {
        // A loop without a colon names a table, and each row sets its attributes as variables.
        // Only the first colon splits, so values may contain more.
        if (loop.Split(':', 2, StringSplitOptions.TrimEntries) is not [var variable, var values])
        {
            return definitions.Tables.TryGetValue(loop, out var table)
                ? table.Elements().Select(row => Bind(row, scope))
                : throw new SourceException($"There is no table \"{loop}\". A loop reads \"i: 1..3\" or \"c: a, b\".");
        }

        // Ranges and single values mix: "i: 1..3, 7" turns four times.
        return values.Split(',', StringSplitOptions.TrimEntries).SelectMany(Range).Select(v => scope.SetItem(variable, v));
    }

    /// <summary>
    /// Both ends count. A range that runs backwards, such as 3..1, gives no turns, and anything but
    /// two whole numbers stays one text.
    /// </summary>
    private static IEnumerable<string> Range(string text) =>
        text.Split("..") is [var from, var to] && int.TryParse(from, out int first) && int.TryParse(to, out int last)
            ? Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(n => n.ToString(CultureInfo.InvariantCulture))
            : [text];

    private List<XNode> ExpandContent(XElement parent, Scope scope)
    {
        var content = new List<XNode>();
        foreach (var node in parent.Nodes())
        {
            switch (node)
            {
                case XText text:
                    content.Add(new XText(At(parent, () => Expression.Interpolate(text.Value, scope))));
                    break;
                case XElement { Name.LocalName: "let" } let:
                    // Holds for the siblings that follow and what is in them, not for the parent.
                    // With "each", every turn starts from the same scope and the last one stands;
                    // with no turns the scope stays as it was.
                    scope = Copies(let, scope).Select(inner => Bind(let, inner)).LastOrDefault(scope);
                    break;
                case XElement { Name.LocalName: "children" }:
                    // Cloned because a part may place its children more than once. Text is left
                    // out, and outside a call there is nothing to place.
                    content.AddRange(callerContent.TryPeek(out var given) ? given.OfType<XElement>().Select(Clone) : []);
                    break;
                case XElement { Name.LocalName: not ("part" or "table" or "atlas") } element:
                    var made = Copies(element, scope).Select(inner => Copy(element, inner)).ToList();
                    // A single copy keeps its ids, so references from elsewhere still find them.
                    content.AddRange(made.Count > 1 ? made.Select(WithOwnIds) : made);
                    break;
            }
        }

        return content;
    }

    private static XElement Clone(XElement element)
    {
        var clone = new XElement(element);
        // Copying an XElement leaves its annotations behind, so the origins are carried over pair
        // by pair in document order.
        foreach (var (original, copy) in element.DescendantsAndSelf().Zip(clone.DescendantsAndSelf()))
        {
            copy.AddAnnotation(Origin.Of(original)!);
        }

        return clone;
    }

    /// <summary>A group of the part's content. Arguments that are not its parameters stay on the group too.</summary>
    private XElement Call(XElement part, XElement call, Scope scope)
    {
        if (callerContent.Count >= MaxDepth)
        {
            throw call.Fault($"The part \"{call.Name}\" calls itself without end.");
        }

        var arguments = ExpandAttributes(call, scope);
        var inner = scope.SetItems(arguments.Select(a => KeyValuePair.Create(a.Name.LocalName, a.Value)));
        // Defaults fill in only what the call leaves out, and they see the arguments: with w="4"
        // h="{w}" on the part, a call with w="6" gets h = 6. The part's "id" is its name, not a
        // parameter.
        inner = Bind(part, inner, parameter => parameter.Name != "id" && call.Attribute(parameter.Name) == null);
        // Expanded before the push, so that "children" inside this call still means the content of
        // the enclosing call.
        callerContent.Push(ExpandContent(call, scope));
        var content = ExpandContent(part, inner);
        callerContent.Pop();
        return WithOwnIds(new XElement("g", arguments.Where(a => a.Name == "id" || part.Attribute(a.Name) == null), content));
    }

    /// <summary>Renames the ids inside one of several copies, so that each copy uses its own gradients and clips.</summary>
    private XElement WithOwnIds(XElement copy)
    {
        // Descendants leaves out the copy itself, so an id on its outermost element stays as
        // written.
        var ids = copy.Descendants().Attributes("id").ToList();
        if (ids.Count > 0)
        {
            string suffix = $"-{++copies}";
            var names = ids.Select(id => id.Value).ToHashSet();
            ids.ForEach(id => id.Value += suffix);
            foreach (var attribute in copy.DescendantsAndSelf().Attributes())
            {
                // References to ids defined outside this copy stay as they are; only those in the
                // set follow the rename.
                attribute.Value = Reference.Replace(attribute, id => names.Contains(id) ? id + suffix : id);
            }
        }

        return copy;
    }
}
