namespace Quillbrook.Platform.Rendering;

/// <summary>How a texture is sampled when it is drawn at another size than its own.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}
