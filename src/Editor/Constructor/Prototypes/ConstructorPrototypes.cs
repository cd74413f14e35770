using JornBoard;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Constructor.Prototypes;

/// <summary>The views that only the editor draws: gravity arrows, portal lines, the numbered mist and places that start empty.</summary>
public static class ConstructorPrototypes
{
    public const string GravityArrow = "GravityArrow";

    /// <summary>Registers the editor's named views with the board's pool; the board's own must be there too.</summary>
    public static void Register()
    {
        if (!ViewPool.Shared.Knows(GravityArrow))
        {
            ViewPool.Shared.Register(GravityArrow, Arrow);
        }
    }

    /// <summary>A line from a portal's entrance to its exit; stretched along x.</summary>
    public static VisualPortalLine PortalLine()
    {
        var root = new Node("Portal Line");
        var line = root.AddChild("Line").Add(new SpriteRenderer
        {
            Sprite = Sprites.Get("fx_ray"),
            SortingLayer = "Merge",
            SortingOrder = 40,
            Color = new Color(0.55f, 0.85f, 1f, 0.8f),
            Mode = SpriteMode.Tiled,
        });
        return root.Add(new VisualPortalLine { lineSprite = line });
    }

    /// <summary>Mist tinted by its level, so the strokes of one tier tell apart.</summary>
    public static M3Mist_LevelEditor Mist()
    {
        var root = new Node("Editor Mist");
        var body = root.AddChild("Body").Add(new SpriteRenderer { Sprite = Sprites.Get("mist_plain"), SortingLayer = "Merge" });
        return root.Add(new M3Mist_LevelEditor { Body = body });
    }

    /// <summary>A place that starts empty, which the game does not draw but the designer must see to find and erase.</summary>
    public static M3NoPlaceView EmptyPlace()
    {
        var root = new Node("Editor Empty Place");
        var body = root.AddChild("Body").Add(new SpriteRenderer { Sprite = Sprites.Get("no_place"), Color = Color.White.WithAlpha(0.7f) });
        return root.Add(new M3NoPlaceView { body = body });
    }

    private static Node Arrow()
    {
        var root = new Node(GravityArrow);
        root.Add(new SpriteRenderer { Sprite = Sprites.Get("gravity_arrow"), SortingLayer = "Merge", SortingOrder = 60 });
        root.Add(new GravityArrowView());
        return root;
    }
}
