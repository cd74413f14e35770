namespace Quillbrook.Platform.Controls;

/// <summary>
/// The root of a tree of controls. Its box covers the screen and is never smaller than <see cref="ReferenceSize"/>: a
/// wider window adds width and a narrower one height. What lies below it is drawn in tree order.
/// </summary>
public sealed class Canvas : SortingGroup
{
    private static readonly List<Canvas> LiveCanvases = [];

    static Canvas() => StaticState.OnReset(LiveCanvases.Clear);

    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    /// <summary>
    /// With a camera the canvas fills its view and is sorted among the sprites. Without one it is an overlay: drawn
    /// over the camera's picture, with screen pixels as its world.
    /// </summary>
    public Camera? Camera { get; set; }

    public bool IsOverlay => Camera is null;

    /// <summary>Screen pixels in one canvas unit.</summary>
    public float ScaleFactor => MathF.Min(Display.Width / ReferenceSize.X, Display.Height / ReferenceSize.Y);

    public Box Box => Node.Box;

    internal static List<Canvas> Live => LiveCanvases;

    internal override SortingScope Scope => IsOverlay ? SortingScope.Overlay : SortingScope.World;

    /// <summary>From the world that the canvas's nodes are positioned in.</summary>
    public Vector2 WorldToScreen(Vector2 point) => Camera?.WorldToScreen(point) ?? point;

    public Vector2 ScreenToWorld(Vector2 point) => Camera?.ScreenToWorld(point) ?? point;

    /// <summary>To canvas units, counted from the centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 point) => (point - (Display.Size / 2)) / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 point) => (point * ScaleFactor) + (Display.Size / 2);

    /// <summary>Follows the window and the camera, and lays everything out, without waiting for the frame's end.</summary>
    public void Refresh()
    {
        Fit();
        Layout.Update(Node, force: false);
    }

    internal static void FitAll()
    {
        for (var i = 0; i < Live.Count; i++)
        {
            Live[i].Fit();
        }
    }

    internal static void RefreshAll()
    {
        for (var i = 0; i < Live.Count; i++)
        {
            Live[i].Refresh();
        }
    }

    protected override void OnEnabled()
    {
        Live.Add(this);
        Refresh();
    }

    protected override void OnDisabled() => Live.Remove(this);

    private void Fit()
    {
        // Placed before it is sized, so that whoever hears of the new size finds the corners where they belong.
        Node.WorldScale = new Vector2(ScaleFactor * (Camera?.UnitsPerPixel ?? 1));
        Node.Position = ScreenToWorld(Display.Size / 2);
        Box.Size = Display.Size / ScaleFactor;
    }
}
