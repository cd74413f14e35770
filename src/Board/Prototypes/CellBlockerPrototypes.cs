/*
 * Gives the kit the views of what covers cells and of what is buried in them. Snow and slime share
 * one tile builder, honey is assembled from four quarters, and topazes and worms come from one
 * builder that makes a view for each listed size. Positions count a cell as 1.28 units wide, so
 * 0.64 is half a cell and 0.32 a quarter, with y pointing up.
 */
namespace Quillbrook.Board.Prototypes;

/// <summary>What lies on or under cells: snow, honey, slime, mist, topazes and worms.</summary>
public static class CellBlockerPrototypes
{
    // Width and height in cells; a topaz's level in the editor is its place here, counted from 1.
    private static readonly Point[] TopazSizes = [new(1, 2), new(2, 1), new(2, 2), new(2, 3), new(3, 2), new(3, 3), new(1, 1)];
    /// <summary>
    /// Each size needs a picture named after it, such as "worm_2x2", because Buried forms the name
    /// from the numbers.
    /// </summary>
    private static readonly Point[] WormSizes = [new(1, 1), new(2, 2)];

    public static void Register(BoardKit kit)
    {
        kit.CellBlocker(M3CellBlockerKind.Snow).View = Tile("Snow", "snow_1", "snow_2", "snow_filler");
        // Slime passes one picture as both light and dark, so it looks the same in either state;
        // snow has two.
        kit.CellBlocker(M3CellBlockerKind.Slime).View = Tile("Slime", "slime", "slime", "slime_filler");
        kit.CellBlocker(M3CellBlockerKind.Honey).View = Honey();
        kit.CellBlocker(M3CellDynamicBlockerKind.Mist).View = Looks.View(
            "Mist", parts => new M3Mist { Body = parts.AddArt("Body", "mist") }, "Merge");
        kit.Elements.TopazesSet = Buried("topaz", TopazSizes);
        kit.Elements.WormsSet = Buried("worm", WormSizes);
    }

    /// <param name="filler">Closes the notch between four rounded corners; it sits on the cell's bottom-right corner.</param>
    private static QVTileView Tile(string name, string light, string dark, string filler) => Looks.View(
        name,
        parts =>
        {
            var corner = parts.AddArt("Filler", filler, 1);
            // Half a cell right and half a cell down from the middle is the corner shared with
            // three neighbours.
            corner.Node.LocalPosition = new Vector2(0.64f, -0.64f);
            return new QVTileView { Light = Looks.Art(light), Dark = Looks.Art(dark), Body = parts.AddArt("Body", light), Filler = corner };
        },
        "Board");

    private static JornBoard.M3NativeHoney Honey() => Looks.View(
        "Honey",
        parts =>
        {
            // The quarters start with their round pictures; Template gives the view the other
            // shapes for each corner.
            var container = parts.AddChild("Quarters");
            return new JornBoard.M3NativeHoney
            {
                Template = new(Quarter("left_top"), Quarter("right_top"), Quarter("left_bottom"), Quarter("right_bottom")),
                Container = container,
                LeftTop = Place(container.AddArt("Left Top", "honey_left_top_round"), -1, 1),
                RightTop = Place(container.AddArt("Right Top", "honey_right_top_round"), 1, 1),
                LeftBottom = Place(container.AddArt("Left Bottom", "honey_left_bottom_round"), -1, -1),
                RightBottom = Place(container.AddArt("Right Bottom", "honey_right_bottom_round"), 1, -1),
            };
        },
        "Board");

    // A quarter is half a cell wide and sits in its corner.
    private static SpriteRenderer Place(SpriteRenderer quarter, float x, float y)
    {
        // A quarter's middle lies a quarter of a cell from the cell's middle on both axes: the
        // left top one, (-1, 1), lands at (-0.32, 0.32).
        quarter.Node.LocalPosition = new Vector2(x, y) * 0.32f;
        return quarter;
    }

    /// <summary>
    /// The arguments are positional, in the order round, vertical, horizontal, inner, full;
    /// swapping two would compile and show the wrong shape.
    /// </summary>
    private static JornBoard.HoneyTileData Quarter(string corner) => new(
        Looks.Art($"honey_{corner}_round"), Looks.Art($"honey_{corner}_vertical"), Looks.Art($"honey_{corner}_horizontal"),
        Looks.Art($"honey_{corner}_inner"), Looks.Art($"honey_{corner}_full"));

    /// <summary>
    /// Keeps the order of the sizes given. For topazes that order is the level, so a size inserted
    /// in the middle would renumber those after it.
    /// </summary>
    private static M3TopazesSet Buried(string name, Point[] sizes) => new()
    {
        Topazes =
        [
            .. sizes.Select(size => new TopazesInfo
            {
                width = size.X,
                height = size.Y,
                View = Looks.View(
                    $"{name} {size.X}x{size.Y}",
                    parts =>
                    {
                        var body = parts.AddArt("Body", $"{name}_{size.X}x{size.Y}");
                        // The view stands at its top-left cell, so the picture is moved to the
                        // middle of the area it covers. A 2x3 piece moves by (0.64, -1.28), half a
                        // cell right and one down; a 1x1 piece stays put.
                        body.Node.LocalPosition = new Vector2(size.X - 1, 1 - size.Y) * 0.64f;
                        return new M3TopazView();
                    },
                    "Board"),
            }),
        ],
    };
}
