namespace Quillbrook.Board.Views.Destroy;

/// <summary>A box breaking into parts that each tumble a little and play their own clip; it ends with the last one.</summary>
public abstract class BoxPartsDestroyView : FrameDestroyView
{
    /// <summary>Degrees either way that a part is turned when it flies off.</summary>
    private const int Tumble = 10;

    public override void Play()
    {
        foreach (var part in Parts)
        {
            part.Renderer.Node.LocalRotation = Rand.Range(-Tumble, Tumble + 1);
        }

        base.Play();
    }
}

public sealed class M3Box1DestroyView : BoxPartsDestroyView
{
    public FrameAnimator partAAnim = null!, partBAnim = null!, partCAnim = null!, partDAnim = null!;

    protected override FrameAnimator[] Parts => [partAAnim, partBAnim, partCAnim, partDAnim];
}

public sealed class M3Box2DestroyView : BoxPartsDestroyView
{
    public FrameAnimator partAAnim = null!, partBAnim = null!, partCAnim = null!, partDAnim = null!, partEAnim = null!;

    protected override FrameAnimator[] Parts => [partAAnim, partBAnim, partCAnim, partDAnim, partEAnim];
}

public sealed class M3Box3DestroyView : BoxPartsDestroyView
{
    public FrameAnimator partAAnim = null!, partBAnim = null!, partCAnim = null!, partDAnim = null!, partEAnim = null!;
    public FrameAnimator partFAnim = null!;

    protected override FrameAnimator[] Parts => [partAAnim, partBAnim, partCAnim, partDAnim, partEAnim, partFAnim];
}
