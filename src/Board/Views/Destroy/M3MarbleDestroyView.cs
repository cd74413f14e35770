/*
 * Tints three sprite layers and hands their animators to FrameDestroyView through Parts.
 * SetupElement or SetColor comes before Play, since a chameleon's colour shift is built paused
 * there and only released by Play. Despawning kills the shift, so it can't run on into a later use
 * of the object.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>A marble's burst: three layers, bottom to top, tinted for its colour.</summary>
public sealed class M3MarbleDestroyView : FrameDestroyView
{
    public SpriteRenderer layer0 = null!;
    public SpriteRenderer layer1 = null!;
    public SpriteRenderer layer2 = null!;
    public FrameAnimator anim0 = null!;
    public FrameAnimator anim1 = null!;
    public FrameAnimator anim2 = null!;

    private Sequence? colorSeq;

    protected override FrameAnimator[] Parts => [anim0, anim1, anim2];

    public override void SetupElement(M3ElementKind kind, M3Color color) => SetColor(color);

    /// <summary>A chameleon's two upper layers also shift their colours once the burst plays.</summary>
    public void SetColor(M3Color color)
    {
        // A sequence left from an earlier call would go on writing to the layers, over the tint
        // that is set next.
        KillColorTween();
        (layer0.Color, layer1.Color, layer2.Color) = DestroyColors.Of(color);
        if (color == M3Color.Chameleon)
        {
            var end = DestroyColors.Of(M3Color.ChameleonToDestroy);
            // Both tweens start at 0 and run side by side: layer2 is done after 0.63 s, layer1
            // after 0.8 s, and layer0 keeps its tint.
            colorSeq = Tweens.Sequence()
                .Insert(0, layer1.TweenColor(end.color1, 0.8f))
                .Insert(0, layer2.TweenColor(end.color2, 0.63f))
                .Pause();
        }
    }

    public override void Play()
    {
        base.Play();
        colorSeq?.Play();
    }

    public void KillColorTween()
    {
        colorSeq?.Kill();
        colorSeq = null;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        KillColorTween();
    }
}
