namespace Quillbrook.Platform.Tweening;

/// <summary>Takes a tint, or only its alpha, from where it stands to an end value, writing it directly.</summary>
internal sealed class TintTween : ProgressTween
{
    private readonly ITintable tinted;
    private readonly Color end;
    private readonly bool alphaOnly;
    private Color start;

    public TintTween(ITintable tinted, Color end, bool alphaOnly, float duration)
        : base(duration)
    {
        (this.tinted, this.end, this.alphaOnly, start) = (tinted, end, alphaOnly, end);
        Target = tinted;
    }

    private protected override void ReadStart() => start = tinted.Color;

    private protected override void Apply(float progress)
    {
        if (alphaOnly)
        {
            tinted.Color = tinted.Color.WithAlpha(progress == 1 ? end.A : start.A + ((end.A - start.A) * progress));
        }
        else
        {
            tinted.Color = progress == 1 ? end : Color.LerpUnclamped(start, end, progress);
        }
    }
}
