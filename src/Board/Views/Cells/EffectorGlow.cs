namespace Quillbrook.Board.Views.Cells;

/// <summary>Fades the glow of a cell within a bomb's reach in and out, and pulses it while it is on.</summary>
public sealed class EffectorGlow
{
    private Tween? fade;
    private bool isDeactivating;

    /// <summary>A sweep between the two alphas takes <paramref name="loopDuration"/> seconds.</summary>
    public void Switch(SpriteRenderer glow, bool active, bool animate, float loopDuration, float minAlpha, float maxAlpha)
    {
        if (glow.Node.Active == active && !(active && isDeactivating))
        {
            return;
        }

        Reset();
        float secondsPerAlpha = loopDuration / (maxAlpha - minAlpha);
        if (!animate)
        {
            glow.Node.Active = active;
        }
        else if (active)
        {
            float seconds = (maxAlpha - glow.Alpha) * secondsPerAlpha;
            glow.Node.Active = true;
            glow.Alpha = 0;
            fade = glow.TweenAlpha(maxAlpha, seconds).OnComplete(() =>
                fade = glow.TweenAlpha(minAlpha, loopDuration).SetLoops(Tween.Endless, LoopType.Yoyo));
        }
        else
        {
            isDeactivating = true;
            fade = glow.TweenAlpha(0, glow.Alpha * secondsPerAlpha).OnComplete(() =>
            {
                glow.Node.Active = false;
                isDeactivating = false;
            });
        }
    }

    /// <summary>Ends the fade or pulse, leaving the glow as it stands.</summary>
    public void Reset()
    {
        fade?.Kill();
        isDeactivating = false;
    }
}
