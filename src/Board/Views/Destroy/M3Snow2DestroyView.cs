namespace Quillbrook.Board.Views.Destroy;

/// <summary>The upper layer of snow sliding off to both sides.</summary>
public sealed class M3Snow2DestroyView : FrameDestroyView
{
    public FrameAnimator leftAnim = null!;
    public FrameAnimator rightAnim = null!;

    protected override FrameAnimator[] Parts => [leftAnim, rightAnim];
}
