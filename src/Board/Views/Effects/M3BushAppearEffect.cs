/*
 * Plays three clips through FrameEffect, which reports the end after the last one; each part is
 * hidden when its own clip ends.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>A bush growing into a cell.</summary>
public sealed class M3BushAppearEffect : FrameEffect
{
    public FrameAnimator frontAnim = null!;
    public FrameAnimator backAnim = null!;
    public FrameAnimator shadowAnim = null!;

    protected override FrameAnimator[] Parts => [frontAnim, backAnim, shadowAnim];

    protected override bool HidesFinishedParts => true;
}
