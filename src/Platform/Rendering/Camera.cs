namespace Quillbrook.Platform.Rendering;

/// <summary>An upright orthographic view centred on its node. The screen shows the <see cref="Main"/> one.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    static Camera() => StaticState.OnReset(Live.Clear);

    /// <summary>The enabled camera of the highest priority; of equals, the one enabled last.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Live)
            {
                main = main is null || camera.Priority >= main.Priority ? camera : main;
            }

            return main;
        }
    }

    /// <summary>Half the height of the view in world units. The default shows 1080 design pixels.</summary>
    public float OrthographicSize { get; set; } = 5.4f;

    public int Priority { get; set; }

    public Color Background { get; set; } = Color.Black;

    public float Aspect => Display.Aspect;

    /// <summary>The part of the world that is on the screen.</summary>
    public Rect WorldBounds => Rect.FromCenter(Node.Position, Display.Size * UnitsPerPixel);

    /// <summary>The length of one screen pixel in the world.</summary>
    public float UnitsPerPixel => 2 * OrthographicSize / Display.Height;

    public Vector2 WorldToScreen(Vector2 point) => (point - Node.Position) / UnitsPerPixel + Display.Size / 2;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Display.Size / 2) * UnitsPerPixel + Node.Position;

    /// <summary>A picture of what the camera sees now, without overlays.</summary>
    /// <param name="background">Replaces <see cref="Background"/>; it may be transparent.</param>
    public Texture Capture(int width, int height, Color? background = null)
    {
        var list = new DrawList();
        list.Begin(width, height);
        list.Clear(background ?? Background);
        RenderPipeline.DrawCamera(list, this);
        return Display.Capture(list);
    }

    internal Matrix3x2 ViewFor(Vector2 targetSize) =>
        Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateScale(targetSize.Y / (2 * OrthographicSize))
        * Matrix3x2.CreateTranslation(targetSize / 2);

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
