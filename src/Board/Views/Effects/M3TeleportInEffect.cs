namespace Quillbrook.Board.Views.Effects;

/// <summary>The sparkle of an element that enters or leaves a portal.</summary>
public sealed class M3TeleportInEffect : FrameEffect
{
    public FrameAnimator particlesAnimator = null!;

    protected override FrameAnimator[] Parts => [particlesAnimator];
}
