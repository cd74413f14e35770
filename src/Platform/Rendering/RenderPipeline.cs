namespace Quillbrook.Platform.Rendering;

/// <summary>Turns the loaded scenes into a draw list: the main camera's view, then the overlays.</summary>
public static class RenderPipeline
{
    private static readonly DrawQueue Queue = new();
    private static readonly RenderContext Context = new();

    static RenderPipeline() => StaticState.OnReset(() =>
    {
        Queue.Clear();
        Context.Reset();
        Features.Clear();
    });

    /// <summary>Plug-ins that add their passes whenever a camera draws.</summary>
    public static List<RenderFeature> Features { get; } = [];

    /// <summary>Replaces the contents of <paramref name="list"/> with the current frame.</summary>
    public static void DrawScreen(DrawList list)
    {
        var camera = Camera.Main;
        list.Begin(Display.Width, Display.Height);
        list.Clear(camera?.Background.WithAlpha(1f) ?? Color.Black);
        if (camera is null)
        {
            Queue.Collect();
        }
        else
        {
            DrawCamera(list, camera);
        }

        list.View = Matrix3x2.Identity;
        Queue.DrawOverlays(list);
    }

    internal static void DrawCamera(DrawList list, Camera camera)
    {
        Queue.Collect();
        Context.Begin(list, camera);
        foreach (var feature in Features)
        {
            feature.Contribute(Context);
        }

        Context.RunPassesBefore(RenderPassEvent.AfterSprites);
        list.View = camera.ViewFor(list.ScreenSize);
        Queue.DrawWorld(list);
        Context.End();
    }
}
