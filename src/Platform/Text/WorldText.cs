namespace Quillbrook.Platform.Text;

/// <summary>Text among the sprites of the world, centred on its node. It is measured in design pixels, as they are.</summary>
public sealed class WorldText : Renderer, ITintable
{
    public TextLayout Layout { get; } = new();

    public string Text
    {
        get => Layout.Text;
        set => Layout.Text = value;
    }

    public Color Color
    {
        get => Layout.Color;
        set => Layout.Color = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override void Draw(DrawList list)
    {
        list.Transform = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit) * list.Transform;
        Layout.Draw(list);
    }
}
