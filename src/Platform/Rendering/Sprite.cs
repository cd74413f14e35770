using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Rendering;

/// <summary>A named part of a texture. The texture may hold it at any resolution: its size is a separate matter.</summary>
public sealed class Sprite : IAsset
{
    /// <summary>Design pixels in one world unit.</summary>
    public const float PixelsPerUnit = 100f;

    /// <param name="region">In texture pixels, measured from the texture's top left.</param>
    /// <param name="size">In design pixels.</param>
    public Sprite(string name, Texture texture, Rect region, Vector2 size)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Size = size;
        Uv = new Rect(
            region.X / texture.Width,
            region.Y / texture.Height,
            region.Width / texture.Width,
            region.Height / texture.Height);
    }

    /// <summary>A whole texture, one design pixel to each of its pixels.</summary>
    public Sprite(Texture texture, string name = "")
        : this(name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(texture.Width, texture.Height))
    {
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>In texture pixels, measured from the texture's top left.</summary>
    public Rect Region { get; }

    /// <summary><see cref="Region"/> as fractions of the texture.</summary>
    public Rect Uv { get; }

    /// <summary>In design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The point that sits on the node, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public SpriteBorder Border { get; init; }

    /// <summary>
    /// The part of the sprite that <see cref="Region"/> holds, in fractions from its bottom left; the rest is clear.
    /// </summary>
    public Rect Trim { get; init; } = new(0, 0, 1, 1);

    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>The area that the sprite covers around its pivot, in world units.</summary>
    public Rect Bounds => Around(WorldSize);

    /// <summary>An area of the given size placed around the pivot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Rect Around(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Where <see cref="Region"/> goes when the whole sprite fills <paramref name="area"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Rect Trimmed(Rect area) => new(area.Min + Trim.Min * area.Size, Trim.Size * area.Size);

    /// <summary>The texture coordinates of a point, from (0, 0) at the bottom left of the region to (1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 UvAt(Vector2 point) => new(Uv.X + point.X * Uv.Width, Uv.Y + (1f - point.Y) * Uv.Height);

    /// <summary>A copy of the sprite's pixels with any trimmed margin restored, at the resolution of its texture.</summary>
    public Texture ToTexture()
    {
        var size = Vector2.Round(Region.Size / Trim.Size);
        var corner = Vector2.Round(new Vector2(Trim.X, 1f - Trim.YMax) * size);
        var whole = new Texture((int)size.X, (int)size.Y);
        whole.Paste(new Point((int)corner.X, (int)corner.Y), (int)Region.Width, Texture.Crop(Region).Pixels);
        return whole;
    }

    public override string ToString() => Name;
}
