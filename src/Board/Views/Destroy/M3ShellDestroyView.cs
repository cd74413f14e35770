/*
 * Supplies four animators, one for each side, to FrameDestroyView through Parts, which builds a
 * new array at each read.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>A shell falling apart to four sides.</summary>
public sealed class M3ShellDestroyView : FrameDestroyView
{
    public FrameAnimator leftAnim = null!;
    public FrameAnimator rightAnim = null!;
    public FrameAnimator topAnim = null!;
    public FrameAnimator botAnim = null!;

    protected override FrameAnimator[] Parts => [leftAnim, rightAnim, topAnim, botAnim];
}
