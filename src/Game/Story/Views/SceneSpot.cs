namespace Velmor.Meta.Views;

/// <summary>
/// Keeps a thing to look into over its place in a location's picture. The picture covers the screen, so a window of
/// another shape shows it larger and cut at two sides: the place moves out with the picture, and stays on the screen
/// where the picture's edge has been cut away.
/// </summary>
public sealed class SceneSpot : Component
{
    /// <summary>Canvas units from the centre of the picture as it is drawn at its own shape.</summary>
    public Vector2 Place { get; set; }

    /// <summary>Canvas units that the spot keeps between its centre and the screen's edge.</summary>
    public Vector2 EdgeRoom { get; set; }

    protected override void OnLateUpdate()
    {
        if (Node.GetInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        var (screen, picture) = (canvas.Box.Size, canvas.ReferenceSize);
        var cover = MathF.Max(screen.X / picture.X, screen.Y / picture.Y);
        var reach = Vector2.Max((screen / 2) - EdgeRoom, Vector2.Zero);
        var at = Vector2.Clamp(Place * cover, -reach, reach);
        if (Node.Box.AnchoredPosition != at)
        {
            Node.Box.AnchoredPosition = at;
        }
    }
}
