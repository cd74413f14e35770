/*
 * Create builds one pass and copies the target's name from the settings. AddRenderPasses then
 * hands that pass the context's camera and the name before queuing it, so Create must have run
 * first.
 */
using Quillbrook.Platform.Rendering;

namespace Quorvi.Shared;

/// <summary>Clears a named off-screen target to transparent black whenever a camera draws.</summary>
public sealed class Clear : RenderFeature
{
    public ClearSettings settings = new();

    private string sourceTextureHandle = "";
    private ClearPass clearPass = null!;

    public ClearPass Pass => clearPass;

    public override void Create()
    {
        clearPass = new ClearPass(settings.Event, Name);
        sourceTextureHandle = settings.SourceTextureId;
    }

    public override void AddRenderPasses(RenderContext context)
    {
        clearPass.Setup(context.Camera, sourceTextureHandle);
        context.Enqueue(clearPass);
    }
}
