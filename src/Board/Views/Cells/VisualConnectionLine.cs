namespace Quillbrook.Board.Views.Cells;

/// <summary>The animated line between two elements of a chain.</summary>
public sealed class VisualConnectionLine : Component
{
    public SpriteRenderer lineSprite = null!;
    public FrameAnimator? lineAnimator;

    public void Play() => lineAnimator?.Play();

    public void Stop() => lineAnimator?.Stop();
}
