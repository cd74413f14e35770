namespace Quillbrook.Platform.Rendering;

/// <summary>Draws a sprite as a fine grid whose points a subclass moves.</summary>
public abstract class WarpedSpriteRenderer : SpriteRenderer
{
    private const int Cells = 8;
    private const int Points = Cells + 1;

    private static readonly int[] GridIndices = GridTriangles();

    // Every point is written before the grid is drawn, and sprites draw one at a time, so one grid serves them all
    // without being cleared first, as a grid on the stack would be.
    private static readonly Vertex[] Grid = new Vertex[Points * Points];

    /// <summary>Where a point of the sprite is drawn; both are in world coordinates.</summary>
    protected abstract Vector2 Displace(Vector2 worldPoint);

    protected override void DrawSprite(DrawList list, Sprite sprite)
    {
        var area = sprite.Trimmed(LocalBounds);
        var grid = Grid;
        for (var i = 0; i < grid.Length; i++)
        {
            var share = new Vector2(i % Points, i / Points) / Cells;
            var local = area.Min + share * area.Size;
            grid[i] = new Vertex(Displace(Vector2.Transform(local, list.Transform)), Color, sprite.UvAt(share));
        }

        list.Transform = Matrix3x2.Identity;
        list.AddMesh(sprite.Texture, grid, GridIndices);
    }

    // Built with a plain loop: the first sprite that warps is drawn in a busy frame, and a query over the cells would
    // have its generic code compiled then.
    private static int[] GridTriangles()
    {
        var indices = new int[6 * Cells * Cells];
        for (var cell = 0; cell < Cells * Cells; cell++)
        {
            var corner = cell / Cells * Points + cell % Cells;
            ReadOnlySpan<int> two = [corner, corner + 1, corner + Points + 1, corner, corner + Points + 1, corner + Points];
            two.CopyTo(indices.AsSpan(6 * cell));
        }

        return indices;
    }
}
