/*
 * Builds the hint for a possible move as one sequence: each element's tween goes in at its own
 * time, and a last callback calls HighlightTurn again, which kills the old sequence and builds a
 * new one. ResetTurnHighlighting ends the loop, since the repeat callback dies with the sequence.
 * The tweens come from tweenFactories; an element without a view or factory is passed over but
 * still takes up its time slot.
 */
namespace Quillbrook.Board.Visual;

// The hint: a possible move lights up, element by element, and repeats until it is reset.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>Before the first element lights up.</summary>
    public float TurnHighlightingDelay = 1;

    /// <summary>The first gap between two elements.</summary>
    public float TurnNextHighlightDelay = 0.1f;

    /// <summary>Each further gap shrinks by this factor.</summary>
    public float TurnHighlightDelayMult = 0.9f;

    public float TurnHighlightDuration = 0.6f;
    public float TurnHighlightRepeatDelay = 2;
    /// <summary>
    /// Serves twice: as the wait before the glow and as part of the wait before the repeat.
    /// </summary>
    public float TurnSuperBonusNextHighlightDelay = 1;
    public float TurnSuperBonusHighlightRepeatDelay = 5;

    private Sequence? turnHighlightTween;

    /// <summary>Replaces the running hint.</summary>
    /// <param name="needPause">Prepares the hint without playing it.</param>
    public void HighlightTurn(HighlightData highlightedTurn, bool needPause)
    {
        var isSuper = highlightedTurn.IsSuperBonus;
        SetEvoBombShine(!isSuper);
        ResetTurnHighlighting();
        var hint = turnHighlightTween = Tweens.Sequence();

        var time = isSuper ? TurnSuperBonusNextHighlightDelay : TurnHighlightingDelay;
        for (var i = 0; i < highlightedTurn.HighlightElements.Count; i++)
        {
            if (i > 0 && !isSuper)
            {
                // The exponent is zero for the second element, so it gets the full gap: with the
                // defaults the elements start at 1, 1.1, 1.19 and 1.271. A super bonus skips this,
                // and its elements all light up at 1.
                time += TurnNextHighlightDelay * MathF.Pow(TurnHighlightDelayMult, i - 1);
            }

            HighlightElement(highlightedTurn, i, hint, time);
        }

        // With the defaults, four ordinary elements repeat at 1.271 + 0.6 + 2 = 3.871 and a super
        // bonus at 1 + 1 + 5 = 7; the new round then waits its own first delay again.
        time += isSuper
            ? TurnSuperBonusNextHighlightDelay + TurnSuperBonusHighlightRepeatDelay
            : TurnHighlightDuration + TurnHighlightRepeatDelay;
        hint.InsertCallback(time, () => HighlightTurn(highlightedTurn, needPause: false));
        if (needPause)
        {
            hint.Pause();
        }
    }

    public void ResetTurnHighlighting()
    {
        turnHighlightTween?.Kill();
        turnHighlightTween = null;
    }

    public void SetEvoBombShine(bool active) => M3EvoBombView.IsShineAvailable = active;

    public void AnimateFactory(
        M3Element elem, Vector2 vector, Sequence animateSequence, TweenFactory_ElementView_Vector3? factory,
        float delay)
    {
        if (factory is not null && GetElementView(elem) is { } view)
        {
            animateSequence.Insert(delay, factory.Create(view, vector));
        }
    }

    public void AnimateEffectFactory(
        M3Element elem, Sequence animateSequence, TweenFactory_Element_TovriMatchVisualizer? factory, float delay)
    {
        if (factory is not null && GetElementView(elem) is { } view)
        {
            animateSequence.Insert(delay, factory.Create(view, this));
        }
    }

    public void ShowTurnHighlightEffect(M3Element element, Vector2 position)
    {
        // Two glows on top of each other: brighter than a bomb's.
        CreateEffectNamed(EffectsNames.CellGlow, position)?.Show();
        CreateEffectNamed(EffectsNames.CellGlow, position)?.Show();
        GetElementView(element)?.ForceIdleAction();
    }

    /// <summary>
    /// Super bonus is tested before bonus, and MainIndex counts for an ordinary move alone, where
    /// the main element gets the swap direction and the others a zero vector.
    /// </summary>
    private void HighlightElement(HighlightData turn, int index, Sequence hint, float time)
    {
        var element = turn.HighlightElements[index];
        if (turn.IsSuperBonus || turn.IsBonus)
        {
            var glow = turn.IsSuperBonus ? tweenFactories.HighlightSuperBonus : tweenFactories.HighlightBonus;
            AnimateEffectFactory(element, hint, glow, time);
        }
        else if (turn.MainIndex == index)
        {
            var towardsSwap = new Vector2(turn.SwapDirection.Column, turn.SwapDirection.Row);
            AnimateFactory(element, towardsSwap, hint, tweenFactories.HighlightMainElement, time);
        }
        else
        {
            AnimateFactory(element, Vector2.Zero, hint, tweenFactories.HighlightElement, time);
        }
    }
}
