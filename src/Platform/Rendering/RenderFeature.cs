namespace Quillbrook.Platform.Rendering;

/// <summary>A plug-in of the <see cref="RenderPipeline"/>.</summary>
public abstract class RenderFeature
{
    private bool created;

    public string Name { get; set; } = "";

    public bool Active { get; set; } = true;

    /// <summary>Builds the passes. Runs before the first use; call it again after changing the settings.</summary>
    public abstract void Create();

    /// <summary>Enqueues the passes for the camera that is about to draw.</summary>
    public abstract void AddRenderPasses(RenderContext context);

    internal void Contribute(RenderContext context)
    {
        if (!Active)
        {
            return;
        }

        if (!created)
        {
            created = true;
            Create();
        }

        AddRenderPasses(context);
    }
}
