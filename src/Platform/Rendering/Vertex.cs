using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Rendering;

/// <summary>A corner of a triangle. The backend reads these in place, so the order of the fields matters.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector2 position, Color color, Vector2 uv = default)
{
    public Vector2 Position = position;
    public Color Color = color;

    /// <summary>From (0, 0) at the texture's top left to (1, 1) at its bottom right.</summary>
    public Vector2 Uv = uv;
}
