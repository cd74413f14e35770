using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Rendering;

/// <summary>Draws a sprite with its pivot on the node.</summary>
public class SpriteRenderer : Renderer, ITintable, ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteMode Mode { get; set; }

    /// <summary>The size to draw at, in local units; null for the sprite's own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The area drawn, in local units and before flipping.</summary>
    public Rect LocalBounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Sprite?.Around(Size ?? Sprite.WorldSize) ?? default;
    }

    public void SetSprite(string name) => Sprite = Sprites.Get(name);

    public override void Draw(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            list.Transform = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * list.Transform;
        }

        DrawSprite(list, Sprite);
    }

    protected virtual void DrawSprite(DrawList list, Sprite sprite) =>
        list.AddSprite(sprite, LocalBounds, Color, Mode, 1f / Sprite.PixelsPerUnit);
}
