namespace Quillbrook.Board.Views.Effects;

/// <summary>The spark where a bomb is made.</summary>
public sealed class M3BombMatchSpawnEffect : FrameEffect
{
    public FrameAnimator sparkAnim = null!;

    protected override FrameAnimator[] Parts => [sparkAnim];
}
