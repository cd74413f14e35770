namespace Quillbrook.Platform.Tweening;

/// <summary>Takes a tint, or only its alpha, from where it stands to an end value, writing it directly.</summary>
internal sealed class TintTween(ITintable tinted, Color end, bool alphaOnly, float duration)
    : ValueTween<Color>(tinted, end, duration)
{
    private protected override void ReadStart() => Start = tinted.Color;

    private protected override void Apply(float progress)
    {
        if (alphaOnly)
        {
            tinted.Color = tinted.Color.WithAlpha(progress == 1 ? End.A : Start.A + ((End.A - Start.A) * progress));
        }
        else
        {
            tinted.Color = progress == 1 ? End : Color.LerpUnclamped(Start, End, progress);
        }
    }
}
