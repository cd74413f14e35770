namespace Quillbrook.Platform.Rendering;

/// <summary>How a sprite fills an area of another size than its own.</summary>
public enum SpriteMode
{
    Simple,

    /// <summary>The corners keep their size; edges and middle stretch.</summary>
    Sliced,

    /// <summary>The corners keep their size; edges and middle repeat from the bottom left.</summary>
    Tiled,
}
