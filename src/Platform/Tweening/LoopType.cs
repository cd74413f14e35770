namespace Quillbrook.Platform.Tweening;

public enum LoopType
{
    /// <summary>Every loop starts from the beginning.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Every loop goes on from where the last one ended.</summary>
    Incremental,
}
