namespace Quillbrook.Board.Visual;

/// <summary>
/// Another factory's tween, with the piece's hint glow swelling and fading in time with it. The glow goes out at once
/// when the tween is killed.
/// </summary>
public sealed class HintGlowTween : TweenFactory_ElementView_Vector3
{
    public TweenFactory_ElementView_Vector3? Inner;

    /// <summary>Seconds of the whole glow, shared evenly among its pulses.</summary>
    public float Duration = 0.88f;
    public int Pulses = 2;

    /// <summary>The glow's alpha at its brightest.</summary>
    public float Peak = 1;

    /// <summary>The glow's scale at its dimmest; it swells to one.</summary>
    public float LowScale = 0.85f;

    public override Tween Create(M3ElementView target, Vector2 value)
    {
        var pulse = Tweens.Sequence();
        if (Inner is not null)
        {
            pulse.Insert(0, Inner.Create(target, value));
        }

        if (target.hintGlow is not { } glow)
        {
            return pulse;
        }

        var half = Duration / (2 * Math.Max(Pulses, 1));
        for (var i = 0; i < Pulses; i++)
        {
            var start = 2 * i * half;
            pulse.Insert(start, glow.TweenAlpha(Peak, half).SetEase(Ease.InOutSine))
                .Insert(start, glow.Node.TweenScale(1, half).SetEase(Ease.InOutSine))
                .Insert(start + half, glow.TweenAlpha(0, half).SetEase(Ease.InOutSine))
                .Insert(start + half, glow.Node.TweenScale(LowScale, half).SetEase(Ease.InOutSine));
        }

        return pulse
            .OnStart(() =>
            {
                glow.Alpha = 0;
                glow.Node.LocalScale = new Vector2(LowScale);
                glow.Node.Active = true;
            })
            .OnKill(() => target.HideHintGlow());
    }

    public override float GetDuration() => Duration;
}
