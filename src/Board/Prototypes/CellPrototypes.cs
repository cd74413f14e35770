namespace Quillbrook.Board.Prototypes;

/// <summary>Cells with their frame, spawners, portals and exits; walls; the line of a drawn chain.</summary>
public static class CellPrototypes
{
    public static void Register(BoardKit kit)
    {
        kit.Elements.CellView = Cell();
        kit.Named("Cell", Cell);
        kit.Named("Wall", Wall);
        kit.Named("Connection Line", ConnectionLine);
    }

    private static QVCellView Cell()
    {
        var root = new Node("Cell");
        var pieces = root.AddChild("Pieces");
        pieces.Add(new SortingGroup { SortingLayer = "Board", SortingOrder = short.MinValue });
        var marks = root.AddChild("Gravity");
        return root.Add(new QVCellView
        {
            CellObject = pieces,
            Inner = pieces.AddSprite("Inner", Plain.Square(Color.Black.WithAlpha(0.5f))),
            Overlay = pieces.AddSprite("Overlay", Plain.Square(Color.White)),
            OverlayAlpha1 = 0.06f,
            Top = pieces.AddSprite("Top"),
            Bottom = pieces.AddSprite("Bottom"),
            Left = pieces.AddSprite("Left"),
            Right = pieces.AddSprite("Right"),
            TopLeft = pieces.AddSprite("Top Left"),
            TopRight = pieces.AddSprite("Top Right"),
            BottomLeft = pieces.AddSprite("Bottom Left"),
            BottomRight = pieces.AddSprite("Bottom Right"),
            EvoBombEffector = pieces.AddSprite("Bomb Reach"),
            GravityContainer = marks,
            SpawnerObject = marks.AddSprite("Spawner"),
            CustomSpawnerObject = marks.AddSprite("Custom Spawner"),
            customSpawnerContainer = marks.AddChild("Sample"),
            PortalEnter = marks.AddChild("Portal Enter"),
            PortalExit = marks.AddChild("Portal Exit"),
        });
    }

    private static M3WallView Wall()
    {
        var root = new Node("Wall");
        return root.Add(new M3WallView { wallSprite = root.Add(new SpriteRenderer { SortingLayer = "Merge" }) });
    }

    private static VisualConnectionLine ConnectionLine()
    {
        var root = new Node("Connection Line");
        return root.Add(new VisualConnectionLine { lineSprite = root.AddSprite("Line") });
    }
}
