namespace Quillbrook.Platform.Controls;

/// <summary>Something that is drawn in its node's box and catches the pointer there, even when it is transparent.</summary>
public abstract class Graphic : Renderer, ITintable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies <see cref="Color"/>; a button shows its state with it.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CatchesPointer { get; set; } = true;

    public Box Box => Node.Box;

    public sealed override void Draw(DrawList list)
    {
        if (FindClip() is not { } clip)
        {
            Paint(list, Color * Tint);
            return;
        }

        var transform = list.Transform;
        list.Transform = Matrix3x2.Identity;
        list.PushClip(clip);
        list.Transform = transform;
        Paint(list, Color * Tint);
        list.PopClip();
    }

    /// <summary>The part of the world that the clipping boxes above leave open; null when there are none.</summary>
    internal Rect? FindClip()
    {
        Rect? clip = null;
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.OwnBox is { Clips: true } box)
            {
                clip = clip?.Intersect(box.WorldRect) ?? box.WorldRect;
            }
        }

        return clip;
    }

    protected abstract void Paint(DrawList list, Color color);
}
