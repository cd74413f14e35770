namespace Quillbrook.Platform.Rendering;

/// <summary>What the game itself asks of the backend that draws its frames.</summary>
public interface IRenderDevice
{
    /// <summary>Draws a list off screen and returns its pixels.</summary>
    Texture Capture(DrawList list);
}
