namespace Quillbrook.Board.Views.Effects;

/// <summary>The dust that rises from a touched ground.</summary>
public sealed class M3DustEffect : FrameEffect
{
    public FrameAnimator dustAnimator = null!;

    protected override FrameAnimator[] Parts => [dustAnimator];
}
