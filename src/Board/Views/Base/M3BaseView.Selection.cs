/*
 * Moves a view into and out of selection: its clip name, its sort order and the pulse of its scale
 * container. ChangeSelection starts either change; when the wait for the clip ends,
 * OnAnimationCompleted raises the notice through ViewSelectionFinished and goes on to
 * AnimateSelected or AnimateIdleAfterDeselection. The pulses here share scaleSequence, and
 * NewScaleSequence kills the running one before another starts, so two never pull at the same
 * scale.
 */
namespace Quillbrook.Board.Views;

public partial class M3BaseView
{
    private const int SelectedOrderLift = 50;

    protected Vector2 _selectionTopScale = new(1.04f, 0.96f);
    protected Vector2 _selectionTopScale2 = new(1.07f, 0.93f);
    protected Vector2 _selectionBotScale = new(0.88f, 1.12f);
    protected Vector2 _selectionBotScale2 = new(0.99f, 1.01f);

    // Seconds.
    protected float _selectedSmallSpikeDuration = 0.12f;
    protected float _selectedBotSpikeDuration = 0.24f;
    protected float _selectedTopSpikeDuration = 0.24f;
    protected float _selectionNormalTime = 0.15f;
    protected float _selectionMaxTime = 0.3f;

    /// <summary>The one sequence that scales <see cref="scaleContainer"/>.</summary>
    protected Sequence? scaleSequence;

    /// <summary>
    /// Holds the order to return to, and stays -1 until the first selection.
    /// </summary>
    private int sortOrderBeforeSelection = -1;

    public delegate void BaseViewSelectionFinished(M3BaseView view, bool selected);

    public event BaseViewSelectionFinished? On_ViewSelectionFinished;

    public virtual bool HaveSelectionScale => false;

    protected virtual Vector2 SelectionTopScale => _selectionTopScale;

    protected virtual Vector2 SelectionTopScale2 => _selectionTopScale2;

    protected virtual Vector2 SelectionBotScale => _selectionBotScale;

    protected virtual Vector2 SelectionBotScale2 => _selectionBotScale2;

    protected virtual float SelectionNormalTime => _selectionNormalTime;

    protected virtual float SelectionMaxTime => _selectionMaxTime;

    /// <summary>
    /// When this is false the pulse methods leave scaleContainer alone, while clip names and sort
    /// order still change.
    /// </summary>
    protected bool ScalesOnSelection => HaveSelectionScale && !disableTransformTweens;

    /// <summary>A view with selection clips starts the wait for their end itself.</summary>
    public virtual void ChangeSelection(bool selected)
    {
        InterruptWith(selected ? IdleToSelectAnimName : SelectToIdleAnimName);
        if (selected)
        {
            // The order must be read before the lift: 7 is stored, 57 is shown, and deselection
            // returns to 7. Selecting twice in a row would store 57, which SetSelected in
            // M3ElementView prevents by dropping repeats.
            sortOrderBeforeSelection = currentSortOrder;
            AnimateSelectionScale();
            SetSortOrder(currentSortOrder + SelectedOrderLift);
        }
        else
        {
            AnimateNormalScale();
            SetSortOrder(sortOrderBeforeSelection);
        }
    }

    public virtual void AnimateSelected()
    {
        _curAnimName = SelectedAnimName;
        AnimateSelectedScale();
    }

    public virtual void AnimateIdleAfterDeselection() => AnimateIdle(true);

    /// <summary>One pulse, on being selected.</summary>
    public virtual void AnimateSelectionScale()
    {
        if (ScalesOnSelection)
        {
            // With the default times the pulse lasts 0.15 + 0.3 + 0.15 = 0.6 s and ends at normal
            // size.
            NewScaleSequence()
                .Append(scaleContainer.TweenScale(SelectionBotScale, SelectionNormalTime))
                .Append(scaleContainer.TweenScale(SelectionTopScale, SelectionMaxTime))
                .Append(scaleContainer.TweenScale(1, SelectionNormalTime));
        }
    }

    /// <summary>The endless pulse of a selected view.</summary>
    public virtual void AnimateSelectedScale()
    {
        if (!ScalesOnSelection)
        {
            return;
        }

        // The selection pulse may be cut short at any size, so the loop is given a known start.
        scaleContainer.LocalPosition = Vector2.Zero;
        scaleContainer.LocalScale = Vector2.One;
        // One round takes 0.12 + 0.24 + 0.24 + 0.24 + 0.12 = 0.96 s by default. It ends at the
        // scale it began with, so the loop shows no jump.
        NewScaleSequence()
            .Append(Step(SelectionBotScale, _selectedSmallSpikeDuration, Ease.OutSine))
            .Append(Step(SelectionTopScale, _selectedTopSpikeDuration, Ease.InOutSine))
            .Append(Step(SelectionBotScale2, _selectedBotSpikeDuration, Ease.InOutCubic))
            .Append(Step(SelectionTopScale2, _selectedTopSpikeDuration, Ease.InOutSine))
            .Append(Step(Vector2.One, _selectedSmallSpikeDuration, Ease.InSine))
            .SetLoops(Tween.Endless);

        Tween Step(Vector2 scale, float seconds, Ease ease) => scaleContainer.TweenScale(scale, seconds).SetEase(ease);
    }

    /// <summary>
    /// The selected pulse never completes by itself, so deselection has to replace it, starting
    /// from whatever size it has reached.
    /// </summary>
    public virtual void AnimateNormalScale()
    {
        if (ScalesOnSelection)
        {
            SettleScale(SelectionNormalTime);
        }
    }

    protected void ViewSelectionFinished(M3BaseView view, bool selected) =>
        On_ViewSelectionFinished?.Invoke(view, selected);

    /// <summary>Brings <see cref="scaleContainer"/> back to its own size and place.</summary>
    protected void SettleScale(float seconds) => NewScaleSequence()
        .Append(scaleContainer.TweenScale(1, seconds))
        .Join(scaleContainer.TweenLocalMove(Vector2.Zero, seconds));

    /// <summary>An empty sequence that replaces the running <see cref="scaleSequence"/>.</summary>
    protected Sequence NewScaleSequence()
    {
        KillScaleSequence();
        // On completion the callback clears the field, so no finished sequence is kept. An endless
        // one goes only when it is killed.
        return scaleSequence = Tweens.Sequence().OnComplete(KillScaleSequence);
    }

    /// <summary>
    /// Leaves the container at the size and place reached; callers that need it at rest use
    /// SettleScale or reset it themselves.
    /// </summary>
    protected void KillScaleSequence()
    {
        scaleSequence?.Kill();
        scaleSequence = null;
    }
}
