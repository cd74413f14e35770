/*
 * Holds when the clear runs and the target's name, for Clear.Create.
 */
using Quillbrook.Platform.Rendering;

namespace Quorvi.Shared;

public sealed class ClearSettings
{
    public RenderPassEvent Event = RenderPassEvent.AfterBackground;
    public string SourceTextureId = "_BlitPassTexture";
}
