namespace Quillbrook.Platform.Tweening;

/// <summary>Takes a tint, or only its alpha, from where it stands to an end value, writing it directly.</summary>
/// <remarks>The fades of effects that play on a turn's timeline are lent (see <see cref="Lend"/>).</remarks>
internal sealed class TintTween : ValueTween<Color>
{
    // Room for the fades of the fireflies and sparks of a final blow.
    private static readonly IdleTweens<TintTween> Idle = new(64, static () => new TintTween());

    private ITintable? tinted;
    private bool alphaOnly;

    public TintTween(ITintable tinted, Color end, bool alphaOnly, float duration)
        : base(tinted, end, duration) => (this.tinted, this.alphaOnly) = (tinted, alphaOnly);

    private TintTween()
    {
    }

    /// <summary>
    /// A tween that goes back to be lent again when the sequence that it was inserted into is killed. It is the
    /// sequence's alone: once inserted, no caller may keep it.
    /// </summary>
    public static TintTween Lend(ITintable tinted, Color end, bool alphaOnly, float duration)
    {
        var tween = Idle.Take();
        tween.Revive(tinted, end, duration);
        (tween.tinted, tween.alphaOnly, tween.IsLentToSequence) = (tinted, alphaOnly, true);
        return tween;
    }

    /// <summary>Makes tweens to lend ahead, until this many wait.</summary>
    public static void Prepare(int count) => Idle.Prepare(count);

    private protected override void AfterKill()
    {
        if (EndsSequenceLoan())
        {
            (tinted, Target) = (null, null);
            Idle.GiveBack(this);
        }
    }

    private protected override void ReadStart() => Start = tinted!.Color;

    private protected override void Apply(float progress)
    {
        if (alphaOnly)
        {
            tinted!.Color = tinted.Color.WithAlpha(progress == 1 ? End.A : Start.A + ((End.A - Start.A) * progress));
        }
        else
        {
            tinted!.Color = progress == 1 ? End : Color.LerpUnclamped(Start, End, progress);
        }
    }
}
