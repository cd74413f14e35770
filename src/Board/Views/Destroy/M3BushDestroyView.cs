/*
 * Hands five parts to the base class, which starts them together and counts each completion, so
 * the bush is finished when the last part ends. Only the two leaves name a clip, and they share
 * it.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>A bush losing its leaves.</summary>
public sealed class M3BushDestroyView : FrameDestroyView
{
    public FrameAnimator frontAnim = null!;
    public FrameAnimator backAnim = null!;
    public FrameAnimator leaf1Anim = null!;
    public FrameAnimator leaf2Anim = null!;
    public FrameAnimator shadowAnim = null!;

    protected override FrameAnimator[] Parts => [frontAnim, backAnim, leaf1Anim, leaf2Anim, shadowAnim];

    protected override string? ClipOf(FrameAnimator part) => part == leaf1Anim || part == leaf2Anim ? "effect_leaf" : null;
}
