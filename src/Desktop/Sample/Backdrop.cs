namespace Quillbrook.Desktop.Sample;

/// <summary>A picture that covers whatever its camera sees, in its own proportions, whatever the window's shape.</summary>
internal sealed class Backdrop : Component
{
    public Camera Camera { get; set; } = null!;

    public SpriteRenderer Picture { get; set; } = null!;

    protected override void OnLateUpdate()
    {
        if (Picture.Sprite is not { } sprite)
        {
            return;
        }

        var view = Camera.WorldBounds;
        var scale = MathF.Max(view.Width / sprite.WorldSize.X, view.Height / sprite.WorldSize.Y);
        Picture.Size = sprite.WorldSize * scale;
        Node.Position = view.Center;
    }
}
