namespace Velmor.Meta.Views;

/// <summary>
/// Keeps a thing to look into over its mark on a location's picture, wherever the window's shape puts the picture.
/// The spot and the picture are each centred in a box that covers the screen.
/// </summary>
public sealed class SceneSpot : Component
{
    /// <summary>The box of the picture, drawn whole in it.</summary>
    public Box Picture { get; set; } = null!;

    /// <summary>The point that the spot marks, in the picture's own pixels from its top left.</summary>
    public Vector2 Mark { get; set; }

    /// <summary>Canvas units from the spot's centre, up and to the right, to its point that lies over the mark.</summary>
    public Vector2 Pin { get; set; }

    protected override void OnLateUpdate()
    {
        if (Picture.Node.Get<Image>()?.Sprite is not { } sprite)
        {
            return;
        }

        var share = new Vector2((Mark.X / sprite.Size.X) - 0.5f, 0.5f - (Mark.Y / sprite.Size.Y));
        var at = Picture.AnchoredPosition + (share * Picture.Size) - Pin;
        if (Node.Box.AnchoredPosition != at)
        {
            Node.Box.AnchoredPosition = at;
        }
    }
}
