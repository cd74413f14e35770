namespace Quillbrook.Board.Views.Destroy;

/// <summary>Slime or honey bursting into eight drops, each with a gleam.</summary>
public sealed class M3SlimeDestroyView : FrameDestroyView
{
    public FrameAnimator[] partAnims = [];
    public FrameAnimator[] partGleamAnims = [];

    protected override FrameAnimator[] Parts => [.. partAnims, .. partGleamAnims];
}
