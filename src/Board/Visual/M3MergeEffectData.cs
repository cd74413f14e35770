namespace Quillbrook.Board.Visual;

/// <summary>How one element is pulled into a merge point.</summary>
public struct M3MergeEffectData
{
    public M3Element element;

    /// <summary>The merge time in seconds.</summary>
    public float duration;

    /// <summary>Where the effect moves to, in board space.</summary>
    public Vector2 targetPosition;

    /// <summary>The point that pulls, in the world.</summary>
    public Vector2 gravityPosition;

    public float delay;

    /// <summary>The reach of the pull.</summary>
    public float gravityDistance;

    /// <summary>The strength that the pull rises to.</summary>
    public float gravityForce;

    /// <summary>Divides the merge time to give the time in which the pull rises.</summary>
    public float gravityForceTime;

    /// <summary>Divides the merge time to give the time of the move.</summary>
    public float moveDuration;

    public Ease moveEase;

    public string sortLayer;
}
