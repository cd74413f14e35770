/*
 * Plays the immediate reactions of single elements: selection, a refused touch, dimming, and a
 * wobble with dust or leaves. Each public call on an element starts by looking up its view, except
 * the spawning of the effect, which goes by kind and position. darklightedElements records which
 * elements are dimmed, so that SetElementDarklighted acts only on a change and UndarklightElements
 * can undo them all. m_elementEffects pairs a touched element with its effect and holds back
 * another wobble while the pair is listed.
 */
namespace Quillbrook.Board.Visual;

// Answers to the player's touch. They play at once, not on the timeline.
public sealed partial class TovariMatchVisualizer
{
    public Color darklightColor = new(0.654902f, 0.654902f, 0.654902f, 1);
    public float darklightDuration = 0.1f;

    private readonly List<M3Element> darklightedElements = [];

    // The dust or leaves still flying from a touched element.
    private readonly List<M3ElementEffect> m_elementEffects = [];

    public void AnimateElementSelected(M3Element element) => WakefulView(element)?.SetSelected(true);

    public void AnimateElementNoAction(M3Element element) => WakefulView(element)?.AnimateElementNoAction();

    /// <returns>False when the element has no view.</returns>
    public bool TryAnimateSelected(M3Element element, bool selected)
    {
        var view = GetElementView(element);
        view?.SetSelected(selected);
        return view is not null;
    }

    public void SetElementDarklighted(M3Element elem, bool dark, Color? color = null, float? duration = null)
    {
        var view = GetElementView(elem);
        // A missing view also leads here, even when dark is true, so an element that has lost its
        // view drops out of the list.
        if (view is null || !dark)
        {
            if (darklightedElements.Remove(elem))
            {
                view?.AnimateDarklight(Color.White, duration ?? darklightDuration);
            }
        }
        else if (!darklightedElements.Contains(elem))
        {
            darklightedElements.Add(elem);
            view.AnimateDarklight(color ?? darklightColor, duration ?? darklightDuration);
        }
    }

    public void UndarklightElements(float? duration = null)
    {
        // Each pass removes the first entry, with or without a view, so the loop ends.
        while (darklightedElements.Count > 0)
        {
            SetElementDarklighted(darklightedElements[0], dark: false, color: null, duration);
        }
    }

    /// <summary>Can forget which elements are dark; their views keep their colour.</summary>
    public void ResetHighlighting(bool clearDarklightedElements)
    {
        if (clearDarklightedElements)
        {
            // Once forgotten, an element gets no tween back to white from SetElementDarklighted,
            // because Remove then returns false.
            darklightedElements.Clear();
        }
    }

    /// <summary>An obstacle wobbles under the finger, unless it is still reacting to the last touch.</summary>
    public void AnimateInteractiveAction(M3Element elem, M3Element? lastInteractedElement)
    {
        if (GetElementView(elem) is not { } view)
        {
            Log.Warning("No view for element elem");
        }
        else if (elem != lastInteractedElement && !m_elementEffects.Exists(pair => pair.elem == elem))
        {
            // Kinds that spawn no effect are held back only by lastInteractedElement.
            view.AnimateInteractiveAction();
            SpawnElementEffectInteractiveAction(elem, view.PushTrans.Position);
        }
    }

    /// <param name="position">In the world.</param>
    public void SpawnElementEffectInteractiveAction(M3Element elem, Vector2 position)
    {
        var effect = elem.kind switch
        {
            M3ElementKind.Ground or M3ElementKind.GoldGround => SpawnOrWarn<M3Effect>(EffectsNames.Dust),
            M3ElementKind.Bush or M3ElementKind.ImmortalBush => SpawnOrWarn<M3Effect>(EffectsNames.Leaf),
            _ => null,
        };
        if (effect is null)
        {
            return;
        }

        (effect as M3LeafEffect)?.UseImmo(elem.kind == M3ElementKind.ImmortalBush);
        // With three effects in m_effects the order is 30.
        effect.SetSortOrder(10 * m_effects.Count);
        AddEffect(effect, GetPositionInSpaceOfEffects(position));
        m_elementEffects.Add(new M3ElementEffect(elem, effect));
        effect.Show();
    }

    /// <summary>
    /// Gives null while an old view of the element is still entering a portal; TryAnimateSelected
    /// skips this check.
    /// </summary>
    private M3ElementView? WakefulView(M3Element element) =>
        element.canWakeUp && !m_teleportedM3ElementViews.ContainsKey(element) ? GetElementView(element) : null;
}
