namespace Quillbrook.Platform.Tweening;

public enum PathShape
{
    /// <summary>Straight from point to point.</summary>
    Linear,

    /// <summary>A smooth curve through the points.</summary>
    CatmullRom,
}
