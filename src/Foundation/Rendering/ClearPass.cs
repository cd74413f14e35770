/*
 * Setup stores a camera and a target's name; Execute later looks the target up by that name and
 * clears it, so Setup must come first.
 */
using Quillbrook.Platform;
using Quillbrook.Platform.Rendering;

namespace Quorvi.Shared;

public sealed class ClearPass(RenderPassEvent renderPassEvent, string tag) : RenderPass(renderPassEvent, tag)
{
    public Camera? Camera { get; private set; }

    /// <summary>The name of the target to clear.</summary>
    public string Source { get; private set; } = "";

    public void Setup(Camera camera, string source) => (Camera, Source) = (camera, source);

    public override void Execute(RenderContext context)
    {
        // Bound first, as Clear names no target itself.
        context.List.SetTarget(context.Target(Source));
        context.List.Clear(Color.Clear);
    }
}
