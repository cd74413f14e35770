using JornBoard;
using JornBoard.Constructor;

namespace Quillbrook.Board.Prototypes;

// The cells, covers and marks that the shipped board draws otherwise: bubbles, a mortal hedge, tinted tiles, the
// hole's outline, the editor's cell with its spawner and portals, the editor's mist and its portal line.
public static partial class SparePrototypes
{
    /// <summary>A soap bubble over a cell; bubbles side by side open into one.</summary>
    public static M3Bubble Bubble()
    {
        var root = new Node("Bubble");
        return root.Add(new M3Bubble
        {
            Body = root.AddArt("Body", "bubble"),
            Full = Looks.Art("bubble"),
            Left = Looks.Art("bubble_left"),
            Bottom = Looks.Art("bubble_bot"),
            LeftBottom = Looks.Art("bubble_left-bot"),
        });
    }

    /// <summary>A hedge that can be cleared, joined to the hedges beside and above it; it rustles when touched.</summary>
    public static M3BushView Hedge() => Looks.View("Hedge", parts =>
    {
        var rustle = parts.AddArt("Rustle", "shrub_rustle", 2);
        var shake = new PropertyClip(Plain.Show, 0.4f).On("")
            .Rotation(0, (0.25f, 25, Ease.OutQuad), (1, 60, Ease.OutQuad)).Scale(0.6f, (1, 1.2f)).Alpha(1, (0.5f, 1), (1, 0));
        return new M3BushView
        {
            shadow = parts.AddArt("Shadow", "shrub_shadow", -1),
            body = parts.AddArt("Body", "shrub"),
            interactiveAnim = rustle.Node.Add(new FrameAnimator(FrameClip.Moving("shrub_rustle", shake, Plain.Show))),
        };
    });

    /// <summary>A tile of one tint that squares its corners towards the tiles around it.</summary>
    public static ColoredTile TintedTile()
    {
        var root = new Node("Tinted Tile");
        SpriteRenderer Quarter(string name, float x, float y, string sprite = "tile_tint_quarter")
        {
            var piece = root.AddArt(name, sprite);
            piece.Node.LocalPosition = new Vector2(x, y) * 0.32f;
            return piece;
        }

        return root.Add(new ColoredTile
        {
            Self = root.AddArt("Self", "tile_tint"),
            LeftTopInter = Quarter("Left Top Inter", -1, 1),
            LeftBottomInter = Quarter("Left Bottom Inter", -1, -1),
            LeftBottomFillerVertical = Quarter("Left Bottom Vertical", -1, -1),
            LeftBottomFillerHorizontal = Quarter("Left Bottom Horizontal", -1, -1),
            RightBottomFillerVertical = Quarter("Right Bottom Vertical", 1, -1),
            RightBottomFillerHorizontal = Quarter("Right Bottom Horizontal", 1, -1),
            LeftTopFillerVertical = Quarter("Left Top Vertical", -1, 1),
            LeftTopFillerHorizontal = Quarter("Left Top Horizontal", -1, 1),
        });
    }

    /// <summary>The outline that a hole draws, a quarter at a time, round the cells beside it.</summary>
    public static NativeCellBorderView HoleBorder()
    {
        var root = new Node("Hole Border");
        SpriteRenderer Quarter(string name, float x, float y)
        {
            var quarter = root.AddArt(name, "cell_corner", 3);
            (quarter.Node.LocalPosition, quarter.Enabled) = (new Vector2(x, y) * 0.55f, false);
            return quarter;
        }

        return root.Add(new NativeCellBorderView
        {
            Template = Outline(),
            LeftTop = Quarter("Left Top", -1, 1),
            RightTop = Quarter("Right Top", 1, 1),
            LeftBottom = Quarter("Left Bottom", -1, -1),
            RightBottom = Quarter("Right Bottom", 1, -1),
        });
    }

    /// <summary>The editor's cell: its ground, every spawner with its level, and both ends of a portal.</summary>
    public static NativeCellConstructorView EditorCell()
    {
        var root = new Node("Editor Cell");
        var spawnerPlace = root.AddChild("Spawner");
        spawnerPlace.LocalPosition = new Vector2(0, 0.4f);
        var enter = root.AddChild("Portal Enter");
        CellPrototypes.PlacePortalRing(enter, enter, -1);
        var exit = root.AddChild("Portal Exit");
        CellPrototypes.PlacePortalRing(exit, exit, 1);
        return root.Add(new NativeCellConstructorView
        {
            Template = Outline(),
            Base = root.AddArt("Base", "tile_tint", -1),
            SpawnerProto = Spawner(),
            SpawnerPlace = spawnerPlace,
            PortalEnterProto = PortalRing("portal_enter"),
            PortalExitProto = PortalRing("portal_exit"),
            PortalEnterContainer = enter,
            PortalExitContainer = exit,
        });
    }

    /// <summary>A spawner that shows its level, with room for the element that it drops.</summary>
    public static SpawnerView Spawner()
    {
        var root = new Node("Spawner");
        var holder = root.AddChild("Element");
        holder.LocalScale = new Vector2(0.4f);
        return root.Add(new SpawnerView
        {
            Template = new SpawnerTemplate
            {
                DefaultSpawner = Looks.Art("spawner"),
                Spawner1 = Looks.Art("custom_spawner_1"),
                Spawner2 = Looks.Art("custom_spawner_2"),
                Spawner3 = Looks.Art("custom_spawner_3"),
            },
            Renderer = root.AddArt("Mark", "spawner", 4),
            ElementHolder = holder,
        });
    }

    /// <summary>The editor's line between the two ends of a portal.</summary>
    public static VisualPortalLine PortalLine()
    {
        var root = new Node("Portal Line");
        var line = root.AddArt("Line", "fx_ray", 5);
        line.Color = new Color(0.65f, 0.31f, 0.88f, 0.8f);
        return root.Add(new VisualPortalLine { lineSprite = line });
    }

    /// <summary>Mist as the editor shows it, tinted by its lives.</summary>
    public static M3Mist_LevelEditor EditorMist()
    {
        var root = new Node("Editor Mist");
        return root.Add(new M3Mist_LevelEditor { Body = root.AddArt("Body", "mist_plain") });
    }

    private static CellTemplate Outline()
    {
        CellTileData Corner() => new()
        {
            Round = Looks.Art("cell_corner"),
            Vertical = Looks.Art("cell_side_left"),
            Horizontal = Looks.Art("cell_side_top"),
            Inner = Looks.Art("cell_corner"),
        };

        return new CellTemplate
        {
            Base = [Looks.Art("tile_tint")],
            LeftTop = Corner(),
            RightTop = Corner(),
            LeftBottom = Corner(),
            RightBottom = Corner(),
        };
    }

    private static PortalView PortalRing(string sprite)
    {
        var root = new Node("Portal");
        root.AddArt("Ring", sprite, 4);
        var bounce = new PropertyClip("bounce", 0.3f).On("Ring").Scale(1, (0.4f, 1.25f, Ease.OutQuad), (1, 1, Ease.InOutQuad));
        return root.Add(new PortalView
        {
            Animation = root.Add(new ClipPlayer(bounce, new PropertyClip(ElementAnimator.kDefaultStateName, 0.1f).On("Ring").Scale(1))),
        });
    }
}
