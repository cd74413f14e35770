namespace Quillbrook.Platform.Controls;

/// <summary>Shows a sprite in its box. Without a sprite it draws nothing but still catches the pointer.</summary>
public class Image : Graphic, ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>Scales the borders and tiles of a stretched or tiled sprite.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The share of the image that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>Shows a simple or fitted sprite mirrored left to right, without turning the node inside out.</summary>
    public bool FlipX { get; set; }

    public void SetSprite(string name) => Sprite = Sprites.Get(name);

    /// <summary>Gives the box the size that the sprite was drawn for.</summary>
    public void SetNativeSize() => Box.Size = Sprite?.Size ?? Box.Size;

    protected override void Paint(DrawList list, Color color)
    {
        if (Sprite is not { } sprite || FillAmount == 0 || Box.Rect.IsEmpty)
        {
            return;
        }

        var scales = Box.Size / sprite.Size;
        var area = Fit == ImageFit.Contain
            ? Rect.FromCenter(Box.Rect.Center, sprite.Size * MathF.Min(scales.X, scales.Y))
            : Box.Rect;
        if (FillAmount == 1)
        {
            PaintWhole(list, sprite, area, color);
        }
        else if (FillDirection == FillDirection.Clockwise)
        {
            PaintSector(list, sprite, area, color);
        }
        else
        {
            var part = FilledPart();
            list.PushClip(new Rect(area.Min + (part.Min * area.Size), part.Size * area.Size));
            PaintWhole(list, sprite, area, color);
            list.PopClip();
        }
    }

    private Rect FilledPart() => FillDirection switch
    {
        FillDirection.Right => new Rect(0, 0, FillAmount, 1),
        FillDirection.Left => new Rect(1 - FillAmount, 0, FillAmount, 1),
        FillDirection.Up => new Rect(0, 0, 1, FillAmount),
        _ => new Rect(0, 1 - FillAmount, 1, FillAmount),
    };

    private void PaintWhole(DrawList list, Sprite sprite, Rect area, Color color)
    {
        if (Fit == ImageFit.Cover)
        {
            var scales = area.Size / sprite.Size;
            var part = Rect.FromCenter(Anchor.Center, scales / MathF.Max(scales.X, scales.Y));
            list.AddSpritePart(sprite, area, part, color);
            return;
        }

        var mode = Fit switch
        {
            ImageFit.Tile => SpriteMode.Tiled,
            ImageFit.Stretch when sprite.Border != default => SpriteMode.Sliced,
            _ => SpriteMode.Simple,
        };
        if (FlipX && mode == SpriteMode.Simple)
        {
            // The texture is read backwards rather than the quad drawn with a negative width.
            var trimmed = sprite.Trimmed(area);
            var mirrored = trimmed with { X = area.X + area.XMax - trimmed.XMax };
            var uv = sprite.Uv;
            list.AddQuad(sprite.Texture, mirrored, uv with { X = uv.X + uv.Width, Width = -uv.Width }, color);
            return;
        }

        list.AddSprite(sprite, area, color, mode, BorderScale);
    }

    private void PaintSector(DrawList list, Sprite sprite, Rect area, Color color)
    {
        // An eighth of a turn never passes a corner, so each is one triangle.
        const float Eighth = 45;
        var sweep = FillAmount * 360;
        for (float from = 0; from < sweep; from += Eighth)
        {
            list.AddMesh(
                sprite.Texture, [At(Anchor.Center), At(Rim(from)), At(Rim(MathF.Min(from + Eighth, sweep)))], [0, 1, 2]);
        }

        Vertex At(Vector2 point) => new(area.Min + (point * area.Size), color, sprite.UvAt(point));

        static Vector2 Rim(float degrees)
        {
            var direction = Maths.Direction(90 - degrees);
            return Anchor.Center + (direction / (2 * MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y))));
        }
    }
}
