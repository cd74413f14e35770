namespace Quillbrook.Platform.Rendering;

public sealed partial class DrawList
{
    // Read from the program's own data, with no field that waits for the class to be set up first.
    private static ReadOnlySpan<int> QuadIndices => [0, 1, 2, 0, 2, 3];

    /// <summary>Adds a four-cornered shape; the corners go round it.</summary>
    public void AddQuad(Texture? texture, Vertex a, Vertex b, Vertex c, Vertex d) =>
        AddMesh(texture, [a, b, c, d], QuadIndices);

    /// <summary>Fills an area with part of a texture, given in fractions from the texture's top left.</summary>
    public void AddQuad(Texture? texture, Rect area, Rect uv, Color color)
    {
        float right = area.X + area.Width, top = area.Y + area.Height;
        float uRight = uv.X + uv.Width, vBottom = uv.Y + uv.Height;
        AddQuad(
            texture,
            new Vertex(new Vector2(area.X, top), color, new Vector2(uv.X, uv.Y)),
            new Vertex(new Vector2(right, top), color, new Vector2(uRight, uv.Y)),
            new Vertex(new Vector2(right, area.Y), color, new Vector2(uRight, vBottom)),
            new Vertex(new Vector2(area.X, area.Y), color, new Vector2(uv.X, vBottom)));
    }

    /// <summary>Fills an area with a plain colour.</summary>
    public void AddRect(Rect area, Color color) => AddQuad(null, area, default, color);

    /// <summary>Fills an area with a sprite.</summary>
    /// <param name="unitsPerPixel">The local size of one design pixel of the borders and tiles.</param>
    public void AddSprite(
        Sprite sprite, Rect area, Color color, SpriteMode mode = SpriteMode.Simple, float unitsPerPixel = 1f)
    {
        if (mode == SpriteMode.Simple)
        {
            AddQuad(sprite.Texture, sprite.Trimmed(area), sprite.Uv, color);
            return;
        }

        var (border, tiled) = (sprite.Border, mode == SpriteMode.Tiled);
        var columns = new SliceAxis(area.Width, sprite.Size.X, border.Left, border.Right, unitsPerPixel, tiled);
        var rows = new SliceAxis(area.Height, sprite.Size.Y, border.Bottom, border.Top, unitsPerPixel, tiled);
        for (var row = 0; row < rows.Count; row++)
        {
            var (y, height, v, vLength) = rows[row];
            for (var column = 0; column < columns.Count; column++)
            {
                var (x, width, u, uLength) = columns[column];
                if (width > 0f && height > 0f)
                {
                    var part = new Rect(u, v, uLength, vLength);
                    AddSpritePart(sprite, new Rect(area.X + x, area.Y + y, width, height), part, color);
                }
            }
        }
    }

    /// <summary>Fills an area with part of a sprite, given in fractions from the sprite's bottom left.</summary>
    public void AddSpritePart(Sprite sprite, Rect area, Rect part, Color color)
    {
        var kept = part.Intersect(sprite.Trim);
        if (kept.Width <= 0f || kept.Height <= 0f)
        {
            return;
        }

        var scale = area.Size / part.Size;
        area = new Rect(area.Min + (kept.Min - part.Min) * scale, kept.Size * scale);
        part = new Rect((kept.Min - sprite.Trim.Min) / sprite.Trim.Size, kept.Size / sprite.Trim.Size);
        var corner = sprite.UvAt(new Vector2(part.X, part.Y + part.Height));
        var uv = new Rect(corner.X, corner.Y, part.Width * sprite.Uv.Width, part.Height * sprite.Uv.Height);
        AddQuad(sprite.Texture, area, uv, color);
    }
}
