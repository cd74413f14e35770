/*
 * Create builds one pass and takes both target names from the settings; AddRenderPasses then gives
 * the pass those names and queues it, so Create must have run first.
 */
using Quillbrook.Platform.Rendering;

namespace Quorvi.Shared;

/// <summary>Copies a named off-screen target into a temporary one, which lasts until the camera has drawn.</summary>
public sealed class Copy : RenderFeature
{
    public CopySettings settings = new();
    /// <summary>
    /// Read whenever passes are added, so it switches the copy off or on without another Create.
    /// </summary>
    public bool RemoveFromPass;

    private string sourceTextureHandle = "";
    private string renderTextureHandle = "";
    private CopyPass copyPass = null!;

    public CopyPass Pass => copyPass;

    public override void Create()
    {
        copyPass = new CopyPass(settings.Event, Name);
        sourceTextureHandle = settings.SourceTextureId;
        renderTextureHandle = settings.DestinartionTextureId;
    }

    public override void AddRenderPasses(RenderContext context)
    {
        if (!RemoveFromPass)
        {
            copyPass.Setup(sourceTextureHandle, renderTextureHandle);
            context.Enqueue(copyPass);
        }
    }
}
