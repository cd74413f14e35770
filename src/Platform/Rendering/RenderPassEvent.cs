namespace Quillbrook.Platform.Rendering;

/// <summary>When a pass runs while a camera draws. Values in between order the passes of one stage.</summary>
public enum RenderPassEvent
{
    AfterBackground = 300,
    AfterSprites = 500,
}
