/*
 * Draws the source over the whole temporary target, using the names that Setup stored before
 * Execute runs.
 */
using Quillbrook.Platform;
using Quillbrook.Platform.Rendering;

namespace Quorvi.Shared;

public sealed class CopyPass(RenderPassEvent renderPassEvent, string tag) : RenderPass(renderPassEvent, tag)
{
    public string Source { get; private set; } = "";

    public string Destination { get; private set; } = "";

    public FilterMode FilterMode { get; set; } = FilterMode.Point;

    public void Setup(string source, string destination) => (Source, Destination) = (source, destination);

    public override void Execute(RenderContext context)
    {
        // The source first: the temporary may take over its name.
        var source = context.Target(Source);
        var destination = context.Temporary(Destination, FilterMode);
        // With one target on both sides there is nothing to copy.
        if (source == destination)
        {
            return;
        }

        var list = context.List;
        list.SetTarget(destination);
        // Takes colour and alpha over unchanged instead of mixing them with what the destination
        // holds.
        list.Blend = BlendMode.Replace;
        // TargetSize is read after SetTarget, so the quad covers the destination.
        list.AddQuad(source, new Rect(Vector2.Zero, list.TargetSize), new Rect(0, 0, 1, 1), Color.White);
    }
}
