namespace Quillbrook.Platform.Rendering;

/// <summary>How a picture with straight alpha combines with what is already drawn.</summary>
public enum BlendMode
{
    Normal,
    Additive,
    Multiply,

    /// <summary>Replaces colour and alpha alike.</summary>
    Replace,
}
