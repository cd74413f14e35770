/*
 * Turns each SVG file of the art folder into SpriteSource records that hold complete SVG text.
 * ReadFile expands every template once for each scope, lets the copy inherit settings from its
 * surroundings and passes it to Describe. Describe checks the extent and slice and has SvgBuilder
 * make the document. Read then looks for duplicate names over all files together.
 */
namespace Quillbrook.Baker.Art;

/// <summary>Finds the sprites that the files of the art folder describe.</summary>
internal static class SpriteReader
{
    // One texel for each pixel of a 2560×1440 screen.
    private const float DefaultDensity = 4f / 3;
    /// <summary>
    /// A blurred copy has little detail to lose, so it gets a quarter of the default density and
    /// thus a sixteenth of the texels.
    /// </summary>
    private const float BlurredDensity = 1f / 3;
    /// <summary>
    /// In square design pixels, so density has no influence on it.
    /// </summary>
    private const float SeparateFromArea = 640 * 640;

    /// <summary>
    /// Attributes that are used up here. The others, such as a fill, go on to the group around the
    /// drawing.
    /// </summary>
    private static readonly string[] Settings =
        ["name", "size", "width", "height", "viewBox", "pivot", "slice", "density", "separate", "trim", "blurred"];

    public static List<SpriteSource> Read(string folder, Problems problems)
    {
        // Forward slashes matter beyond looks: SpriteSource.Atlas takes the part before the first
        // one, so "ui/icons.svg" belongs to the atlas "ui".
        var sprites = SourceFolder.Read(folder, "*.svg", problems, (file, root, definitions) =>
            ReadFile(Path.GetRelativePath(folder, file).Replace('\\', '/'), root, definitions));
        problems.ReportDuplicates(sprites.Select(sprite => (sprite.Name, sprite.Origin)), StringComparer.Ordinal);
        return sprites;
    }

    /// <summary>
    /// A root with sprite children is a sheet of several templates; otherwise the root itself is
    /// the one template.
    /// </summary>
    private static IEnumerable<SpriteSource> ReadFile(string file, XElement root, Definitions definitions)
    {
        var top = new Expander(definitions).TopScope();
        bool isSheet = root.Elements("sprite").Any();
        foreach (var template in isSheet ? root.Elements("sprite") : [root])
        {
            foreach (var scope in new Expander(definitions).Copies(template, top))
            {
                // A fresh expander numbers its ids from the start, so an edit to one sprite leaves the others' text alone.
                var expander = new Expander(definitions);
                var element = expander.Copy(template, scope);
                // Reversed, the file's root comes first and the last atlas element next, so the
                // root wins over an atlas and a later atlas over an earlier one. This has to
                // precede Describe and the reading of "blurred", which may both rest on inherited
                // values.
                Inherit(element, definitions.Roots.Elements("atlas").Append(root).Reverse(), scope);
                var svg = new SvgBuilder(definitions, expander, scope);
                var sprite = Describe(file, element, svg);
                yield return sprite;
                if (element.Number("blurred", 0) is > 0 and var blur)
                {
                    // The copy shares the SVG text; the blur is applied when it is drawn.
                    yield return sprite with { Name = sprite.Name + "_blur", Blur = blur, Density = BlurredDensity };
                }
            }
        }
    }

    /// <summary>
    /// Fills in only what the sprite lacks. Values are interpolated in the sprite's scope, so one
    /// inherited expression can come out differently for each sprite.
    /// </summary>
    private static void Inherit(XElement sprite, IEnumerable<XElement> nearestFirst, Scope scope)
    {
        foreach (var outer in nearestFirst)
        {
            // A sprite that gives its own extent takes no part of another.
            bool hasExtent = sprite.Attributes().Any(IsExtent);
            foreach (var attribute in outer.Attributes().Where(a => a.Name.LocalName is not ("each" or "if" or "name")))
            {
                if (sprite.Attribute(attribute.Name) == null && !(hasExtent && IsExtent(attribute)))
                {
                    sprite.SetAttributeValue(attribute.Name, Expression.Interpolate(attribute.Value, scope));
                }
            }
        }
    }

    private static bool IsExtent(XAttribute attribute) =>
        attribute.Name.LocalName is "size" or "viewBox" or "width" or "height";

    private static SpriteSource Describe(string file, XElement element, SvgBuilder svg)
    {
        var (size, view) = ExtentOf(element);
        var slice = SliceOf(element, size);
        var drawing = element.Attributes().Where(attribute => !Settings.Contains(attribute.Name.LocalName));
        // A given "separate" decides by itself, whatever the area. A sliced sprite is not trimmed,
        // since its borders are measured from the edges of the whole. Build comes last because it
        // takes the children out of the element.
        var sprite = new SpriteSource
        {
            Name = element.Text("name") ?? Path.GetFileNameWithoutExtension(file),
            File = file,
            Origin = Origin.Of(element),
            Size = size,
            Pivot = element.Numbers("pivot") switch
            {
                [] => new Vector2(0.5f),
                [var x, var y] => new Vector2(x, y),
                _ => throw element.Fault("\"pivot\" takes x and y, from \"0 0\" at the bottom left to \"1 1\"."),
            },
            Slice = slice,
            Density = element.Number("density", DefaultDensity),
            IsSeparate = element.Text("separate") is { } separate ? separate == "true" : size.X * size.Y >= SeparateFromArea,
            IsTrimmed = slice == Vector4.Zero && element.Text("trim") != "false",
            Svg = svg.Build(element, [.. drawing], size, view),
        };
        // The padding on both sides counts too: 1920 design pixels at 4/3 need 2560 + 4 texels.
        return Math.Max(sprite.Texels.Width, sprite.Texels.Height) + 2 * Picture.Padding <= PagePacker.MaxSide
            ? sprite
            : throw element.Fault($"The sprite is over {PagePacker.MaxSide} texels; lower its \"density\".");
    }

    /// <summary>
    /// "size" goes before width and height, and a single number makes a square, as size[^1] is then
    /// size[0]. If a viewBox is given as well, it is stretched to that size; alone, it sets the
    /// size too.
    /// </summary>
    private static (Vector2 Size, SKRect View) ExtentOf(XElement element)
    {
        float[] size = element.Numbers("size") is [_, ..] given
            ? given
            : [.. element.Numbers("width"), .. element.Numbers("height")];
        (Vector2 Size, SKRect View) extent = (size, element.Numbers("viewBox")) switch
        {
            ([_] or [_, _], []) => (new(size[0], size[^1]), SKRect.Create(size[0], size[^1])),
            ([_] or [_, _], [var x, var y, var w, var h]) => (new(size[0], size[^1]), SKRect.Create(x, y, w, h)),
            ([], [var x, var y, var w, var h]) => (new(w, h), SKRect.Create(x, y, w, h)),
            _ => default,
        };
        // A wrong count of numbers ended as default, whose zeros fail here along with sizes that
        // are not positive.
        return extent is { Size: { X: > 0, Y: > 0 }, View: { Width: > 0, Height: > 0 } }
            ? extent
            : throw element.Fault("A sprite needs size=\"width height\" or viewBox=\"x y width height\".");
    }

    private static Vector4 SliceOf(XElement element, Vector2 size)
    {
        // Two numbers repeat for the opposite sides: "8 4" gives left 8, top 4, right 8, bottom 4.
        var slice = element.Numbers("slice") switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var x, var y] => new Vector4(x, y, x, y),
            [_, _, _, _] sides => new Vector4(sides),
            _ => throw element.Fault("\"slice\" takes one number, \"x y\" or \"left top right bottom\"."),
        };
        // Borders may meet but not overlap.
        return slice.X + slice.Z <= size.X && slice.Y + slice.W <= size.Y
            ? slice
            : throw element.Fault("The \"slice\" borders are larger than the sprite.");
    }
}
