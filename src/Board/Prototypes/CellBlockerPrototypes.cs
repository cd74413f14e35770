namespace Quillbrook.Board.Prototypes;

/// <summary>What lies on or under cells: snow, honey, slime, mist, topazes and worms.</summary>
public static class CellBlockerPrototypes
{
    // Width and height in cells; a topaz's level in the editor is its place here, counted from 1.
    private static readonly Point[] TopazSizes = [new(1, 2), new(2, 1), new(2, 2), new(2, 3), new(3, 2), new(3, 3), new(1, 1)];
    private static readonly Point[] WormSizes = [new(1, 1), new(2, 2)];

    public static void Register(BoardKit kit)
    {
        kit.CellBlocker(M3CellBlockerKind.Snow).View = Tile("Snow", Color.White, "Board");
        kit.CellBlocker(M3CellBlockerKind.Honey).View = Tile("Honey", Color.Yellow, "Board");
        kit.CellBlocker(M3CellBlockerKind.Slime).View = Tile("Slime", Color.Green, "Board");
        kit.CellBlocker(M3CellDynamicBlockerKind.Mist).View = Tile("Mist", Color.Gray, "Merge");
        kit.Elements.TopazesSet = Buried("Topaz", TopazSizes);
        kit.Elements.WormsSet = Buried("Worm", WormSizes);
    }

    private static M3Mist Tile(string name, Color color, string layer) => Plain.View(
        name, parts => new M3Mist { Body = parts.AddSprite("Body", Plain.Square(color.WithAlpha(0.6f), 1.28f)) }, layer);

    private static M3TopazesSet Buried(string name, Point[] sizes) => new()
    {
        Topazes =
        [
            .. sizes.Select(size => new TopazesInfo
            {
                width = size.X,
                height = size.Y,
                View = Plain.View<M3TopazView>(name, Plain.Square(Color.Blue), "Board"),
            }),
        ],
    };
}
