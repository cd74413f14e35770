/*
 * Lays out a figure's four tiles as fractions of the parent's box, centred, so the icon scales
 * with its button.
 */
namespace Quillbrook.Editor.Panels;

/// <summary>Draws a tetris figure from four small tiles, for its goal's button.</summary>
public static class TetrisIcon
{
    public static void Draw(Node parent, M3ElementKind kind)
    {
        (int X, int Y)[] tiles = kind switch
        {
            M3ElementKind.TetrisS => [(1, 0), (2, 0), (0, 1), (1, 1)],
            M3ElementKind.TetrisT => [(0, 0), (1, 0), (2, 0), (1, 1)],
            M3ElementKind.TetrisSquare => [(0, 0), (1, 0), (0, 1), (1, 1)],
            M3ElementKind.TetrisG => [(0, 0), (0, 1), (1, 1), (2, 1)],
            _ => [(0, 0), (1, 0), (2, 0), (3, 0)],
        };
        var (width, height) = (tiles.Max(t => t.X) + 1, tiles.Max(t => t.Y) + 1);
        // At least three tiles fit a side, so the square's tiles are 1/3 wide, not 1/2; a row of
        // four gets 1/4.
        var tile = 1f / Math.Max(width, Math.Max(height, 3));
        foreach (var (x, y) in tiles)
        {
            // Row 0 is the top: in the square it starts at 0.5, row 1 at about 0.17.
            var min = new Vector2(0.5f + ((x - (width / 2f)) * tile), 0.5f + (((height / 2f) - y - 1) * tile));
            parent.AddChild("Tile", new Image { Sprite = Sprites.Get("cell"), CatchesPointer = false, Color = Theme.Teal })
                .Spanning(min, min + new Vector2(tile), new Edges(1, 1));
        }
    }
}
