/*
 * Holds when the copy runs and its two target names, equal by default.
 */
using Quillbrook.Platform.Rendering;

namespace Quorvi.Shared;

public sealed class CopySettings
{
    public RenderPassEvent Event = RenderPassEvent.AfterBackground;
    public string SourceTextureId = "_BlitPassTexture";
    public string DestinartionTextureId = "_BlitPassTexture";
}
