namespace Quillbrook.Platform.Rendering;

/// <summary>A step of a camera's drawing, contributed by a <see cref="RenderFeature"/>.</summary>
public abstract class RenderPass(RenderPassEvent passEvent, string profilerTag)
{
    public RenderPassEvent Event { get; } = passEvent;

    public override string ToString() => profilerTag;

    /// <summary>Adds the pass's work to the context's list. The screen is made the target again afterwards.</summary>
    public abstract void Execute(RenderContext context);
}
