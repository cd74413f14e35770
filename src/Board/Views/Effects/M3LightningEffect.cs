/*
 * Plays the clips of all child animators at once while their wave container grows, and finishes
 * when enough of them have reported completion. OnAwakeConfig collects the animators and
 * subscribes to them, Show sets the countdown and starts them, and AnimCompleted counts it down.
 * SetDuration has to come before Show, which reads the duration for both the wave clips and the
 * growth.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>A burst of four growing waves and a wheel of arcs. It ends when every part's clip has.</summary>
public sealed class M3LightningEffect : M3Effect
{
    public FrameAnimator pointAnimator = null!;
    public FrameAnimator waveAAnimator = null!;
    public FrameAnimator waveBAnimator = null!;
    public FrameAnimator waveCAnimator = null!;
    public FrameAnimator waveDAnimator = null!;
    public Node waveContainer = null!;

    /// <summary>Two lists of equal length.</summary>
    public List<FrameAnimator> arcsAAnimators = [];

    public List<FrameAnimator> arcsBAnimators = [];

    /// <summary>The scale that the waves gain in a second.</summary>
    public float waveScaleStep = 1;

    /// <summary>The degrees by which an arc may stray to either side.</summary>
    public float halfDelta = 15;

    private List<FrameAnimator> allAnims = [];
    private Tween? showSeq;
    private int animCount;
    private float animDuration = 1;

    /// <summary>
    /// Both bounds belong to the shorter clip: 0.3 gives the mini wave, 0.8 still the plain one,
    /// and only more than 0.8 the big one.
    /// </summary>
    private string WaveName => animDuration switch
    {
        <= 0.3f => "lightning_wave_mini",
        > 0.8f => "lightning_wave_big",
        _ => "lightning_wave",
    };

    public void SetDuration(float dur) => animDuration = dur;

    public override void Show()
    {
        // Set before any part plays, so that each completion is counted against the full number.
        animCount = allAnims.Count;
        allAnims.ForEach(part => part.ActivateAndPlay(WaveClipOf(part)));
        for (var i = 0; i < arcsAAnimators.Count; i++)
        {
            // The A arcs sit a quarter turn apart and the B arcs halfway between them. For i = 1
            // and a halfDelta of 15, A lands within 75 to 105 degrees and B within 120 to 150. The
            // shared index is why both lists need the same length.
            arcsAAnimators[i].Node.LocalRotation = (90 * i) + Rand.Range(-halfDelta, halfDelta);
            arcsBAnimators[i].Node.LocalRotation = (90 * i) + 45 + Rand.Range(-halfDelta, halfDelta);
        }

        // The growth is a rate times the time: 0.5 s at a step of 1 ends at scale 1.5. ResetEffect
        // puts the scale back to one for the next show.
        showSeq = waveContainer.TweenScale(1 + (animDuration * waveScaleStep), animDuration);
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        waveContainer.LocalScale = Vector2.One;
        allAnims.ForEach(EffectParts.StopAndHide);
        showSeq?.Kill();
        showSeq = null;
    }

    protected override void OnAwakeConfig()
    {
        allAnims = Node.GetAllInChildren<FrameAnimator>();
        allAnims.ForEach(part => part.Completed += AnimCompleted);
    }

    protected override void DestroyOver() => allAnims.ForEach(part => part.Completed -= AnimCompleted);

    private string? WaveClipOf(FrameAnimator part) =>
        part == waveAAnimator ? $"{WaveName}-a"
        : part == waveBAnimator ? $"{WaveName}-b"
        : part == waveCAnimator ? $"{WaveName}-c"
        : part == waveDAnimator ? $"{WaveName}-d"
        : null;

    private void AnimCompleted(FrameAnimator anim, FrameClip clip)
    {
        if (--animCount <= 0)
        {
            AnimationFinished();
        }
    }
}
