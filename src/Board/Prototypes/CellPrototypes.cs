namespace Quillbrook.Board.Prototypes;

/// <summary>Cells with their frame, spawners, portals and exits; walls; the line of a drawn chain.</summary>
public static class CellPrototypes
{
    // The cell's art is two units wide; its frame straddles the edge, at one unit from the middle.
    private static readonly Vector2 TileSize = new(2);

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
        var overlay = pieces.AddArt("Overlay", "cell_overlay", 1);
        var spawner = marks.AddArt("Spawner", "spawner");
        var custom = marks.AddArt("Custom Spawner", "custom_spawner_empty");
        spawner.Node.LocalPosition = new(0, 0.54f);
        // On the cell's lower edge and over the marble, as a wall is, or the marble would hide it; the container
        // turns it to the gravity.
        var fall = marks.AddArt("Gravity Mark", "gravity_mark", 4);
        (fall.SortingLayer, fall.Node.LocalPosition) = ("Merge", new(0, -0.52f));
        return root.Add(new QVCellView
        {
            CellObject = pieces,
            InnerTileSize = TileSize,
            Inner = pieces.AddArt("Inner", "cell"),
            Overlay = overlay,
            OverlayAlpha1 = 0.035f,
            OverlayAlpha2 = 0,
            Top = Edge(pieces, "Top", "cell_side_top", new(0, 1), 0),
            Bottom = Edge(pieces, "Bottom", "cell_side_top", new(0, -1), 180),
            Left = Edge(pieces, "Left", "cell_side_left", new(-1, 0), 0),
            Right = Edge(pieces, "Right", "cell_side_left", new(1, 0), 180),
            TopLeft = Edge(pieces, "Top Left", "cell_corner", new(-1, 1), 0),
            TopRight = Edge(pieces, "Top Right", "cell_corner", new(1, 1), -90),
            BottomLeft = Edge(pieces, "Bottom Left", "cell_corner", new(-1, -1), 90),
            BottomRight = Edge(pieces, "Bottom Right", "cell_corner", new(1, -1), 180),
            EvoBombEffector = pieces.AddArt("Bomb Reach", "cell_reach", 2),
            GravityContainer = marks,
            GravityMark = fall,
            Spawner = Looks.Art("spawner"),
            CustomSpawner1 = Looks.Art("custom_spawner_1"),
            CustomSpawner2 = Looks.Art("custom_spawner_2"),
            CustomSpawner3 = Looks.Art("custom_spawner_3"),
            CustomSpawnerEmpty = Looks.Art("custom_spawner_empty"),
            SpawnerObject = spawner,
            CustomSpawnerObject = custom,
            customSpawnerContainer = marks.AddChild("Sample"),
            PortalEnter = Portal(marks, "Portal Enter", "portal_enter", -1),
            PortalExit = Portal(marks, "Portal Exit", "portal_exit", 1),
            SouvenirExitAnimator = Exit(marks),
        });
    }

    private static SpriteRenderer Edge(Node pieces, string name, string sprite, Vector2 at, float turn)
    {
        var edge = pieces.AddArt(name, sprite, 3);
        (edge.Node.LocalPosition, edge.Node.LocalRotation) = (at, turn);
        return edge;
    }

    // A portal's ring lies inside its cell, clear of the walls on the cell's edges: the entrance on the side that
    // pieces leave by (-1, down the gravity), the exit on the side they come in by (1). It is drawn over the marble,
    // as the gravity mark is, or the marble would hide it. The ring itself is made smaller, not the node that the
    // teleport squashes back to full size.
    private const float PortalRingInset = 0.36f;
    private const float PortalRingScale = 0.7f;

    /// <summary>
    /// Puts a portal's ring in its place inside the cell, <paramref name="side"/> -1 for an entrance and 1 for an exit,
    /// and sizes it by <paramref name="ring"/>, which may be the place itself where nothing squashes it.
    /// </summary>
    internal static void PlacePortalRing(Node place, Node ring, int side)
    {
        place.LocalPosition = new(0, side * PortalRingInset);
        ring.LocalScale = new(PortalRingScale);
    }

    private static Node Portal(Node marks, string name, string sprite, int side)
    {
        var portal = marks.AddChild(name);
        var ring = portal.AddArt("Ring", sprite, 4);
        ring.SortingLayer = "Merge";
        PlacePortalRing(portal, ring.Node, side);
        return portal;
    }

    /// <summary>The chevron under a cell where souvenirs leave the board; it bobs downwards, the way they go.</summary>
    private static ClipPlayer Exit(Node marks)
    {
        var exit = marks.AddChild("Souvenir Exit");
        exit.LocalPosition = new(0, -0.54f);
        exit.Active = false;
        exit.AddArt("Chevron", "exit", 4);
        var bob = new PropertyClip("idle", 1.2f).Looped().On("Chevron")
            .Position(Vector2.Zero, (0.5f, new Vector2(0, -0.08f), Ease.InOutSine), (1, Vector2.Zero, Ease.InOutSine))
            .Alpha(1, (0.5f, 0.7f, Ease.InOutSine), (1, 1, Ease.InOutSine));
        return exit.Add(new ClipPlayer(bob));
    }

    private static M3WallView Wall()
    {
        var root = new Node("Wall");
        return root.Add(new M3WallView { wallSprite = root.Add(new SpriteRenderer { SortingLayer = "Merge" }) });
    }

    private static VisualConnectionLine ConnectionLine()
    {
        var root = new Node("Connection Line");
        return root.Add(new VisualConnectionLine { lineSprite = root.AddArt("Line", "fx_link") });
    }
}
