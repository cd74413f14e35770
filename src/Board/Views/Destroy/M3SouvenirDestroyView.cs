/*
 * Supplies the body's animator and those of the three lights to FrameDestroyView through Parts, so
 * the fields must be set before Parts is read.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>A collected souvenir and its three lights.</summary>
public sealed class M3SouvenirDestroyView : FrameDestroyView
{
    public FrameAnimator bodyAnim = null!;
    public FrameAnimator bokehAAnim = null!;
    public FrameAnimator bokehBAnim = null!;
    public FrameAnimator bokehCAnim = null!;

    protected override FrameAnimator[] Parts => [bodyAnim, bokehAAnim, bokehBAnim, bokehCAnim];
}
