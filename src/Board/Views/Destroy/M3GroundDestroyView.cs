namespace Quillbrook.Board.Views.Destroy;

/// <summary>A layer of ground or gold ground crumbling.</summary>
public sealed class M3GroundDestroyView : FrameDestroyView
{
    public FrameAnimator bodyAnim = null!;
    public FrameAnimator dustAnim = null!;

    /// <summary>The lives that the ground had.</summary>
    public int level = 1;

    protected override FrameAnimator[] Parts => [bodyAnim, dustAnim];

    protected override string? ClipOf(FrameAnimator part) => part == bodyAnim ? $"ground-{level}_destroy" : null;
}
