namespace Velmor.Match;

/// <summary>Keeps a picture over all that its camera sees, in the picture's own proportions, whatever the window.</summary>
public sealed class CoverCamera : Component
{
    public Camera Camera = null!;

    public SpriteRenderer Picture = null!;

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
