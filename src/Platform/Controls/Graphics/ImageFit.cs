namespace Quillbrook.Platform.Controls;

/// <summary>How an image's sprite meets its box.</summary>
public enum ImageFit
{
    /// <summary>Fills the box. The borders of a sprite that has them keep their size.</summary>
    Stretch,

    /// <summary>As large as fits in the box, in its own proportions.</summary>
    Contain,

    /// <summary>Fills the box in its own proportions; what would stick out is cut off.</summary>
    Cover,

    Tile,
}
