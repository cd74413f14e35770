/*
 * Answers the player's touches with animation, bubbles and sound. SelectElement calls
 * ShowSelectionFeedback once the chain has changed, so the bubble, the sound and the bomb preview
 * work from the new length of selectedElements. The visual helpers that grow the chain's highlight
 * and line rely on the same order. Taps on elements that cannot move take a separate path,
 * DoElementInteractiveAction, which stays quiet while a chain or a delayed turn is pending.
 */
namespace Quillbrook.Board.Engine;

// What the player sees and hears while selecting and touching elements.
public sealed partial class M3EngineLine
{
    private const int FramesBetweenShownMarbles = 8;

    /// <summary>When off, the select sound rises with the chain's length.</summary>
    public bool SelectionSoundRandomize = true;
    /// <summary>
    /// Both bounds are inclusive and become part of the sound's name; a last index below the first
    /// silences selection.
    /// </summary>
    public int SelectionFirstSoundIndex = 1;
    public int SelectionLastSoundIndex = 19;

    /// <summary>The chain length from which the coming bomb is previewed.</summary>
    public int evoBombMinCount = 5;

    internal M3Element? lastInteractedElement;

    /// <summary>
    /// Written only in random mode, to keep the same sound from playing twice running.
    /// </summary>
    private int _lastSelectionSoundIndexPlayed = -1;
    private Sequence? selectingMarblesSeq;

    public void SetVisualSelectedForElement(bool selected, M3Element element, bool showPlus)
    {
        // The animation call stands first because it must run even when no bubble is wanted.
        if (visualizer.TryAnimateSelected(element, selected) && showPlus)
        {
            ShowMatchBubbleAt(element);
        }
    }

    /// <summary>
    /// Call it after the new element is added: it links the last two, and does nothing for a chain
    /// of one.
    /// </summary>
    public void CreateNextVisualConnection()
    {
        if (selectedElements is [.., var from, var to])
        {
            visualizer.CreateConnectionLine(from, to);
        }
    }

    /// <summary>The centre of a cell in the world, where scores and bubbles are shown.</summary>
    public Vector2 GenerateScorePosition(int row, int col) => BoardToWorld(visualizer.GenerateM3Position(row, col));

    public void PingElement(M3Element element) => visualizer.AnimateElementNoAction(element);

    /// <summary>Shows every marble but the coins as selected, one after another.</summary>
    public void SelectAllMarbles()
    {
        var marbles = EnumerateElements()
            .Where(element => element is { kind: M3ElementKind.Marble, color: not M3Color.Coin })
            .ToList();
        marbles.Shuffle(Rand.Source);
        // Stops an earlier run, whose remaining callbacks would otherwise mix with the new ones.
        selectingMarblesSeq?.Kill();
        selectingMarblesSeq = Tweens.Sequence();
        foreach (var (index, marble) in marbles.Index())
        {
            // At a frame time of 1/60 s the marbles follow each other by 8/60, about 0.13 s, so
            // the third one shows at about 0.27 s.
            float time = index * FramesBetweenShownMarbles * Clock.DeltaTime;
            selectingMarblesSeq.InsertCallback(time, () => visualizer.AnimateElementSelected(marble));
        }
    }

    /// <summary>Whether the element reacts to a tap that cannot move it.</summary>
    public bool ElementHaveInteractiveAction(M3Element elem) =>
        elem.blocker is { elemBlockerKind: M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly }
        || elem.kind is M3ElementKind.Souvenir or M3ElementKind.BigSouvenir or M3ElementKind.Box
            or M3ElementKind.Granite or M3ElementKind.Ground or M3ElementKind.Bush or M3ElementKind.ImmortalBush
            or M3ElementKind.Fireworks or M3ElementKind.IceCube or M3ElementKind.GoldGround or M3ElementKind.HoneyPot
            or M3ElementKind.Heart or M3ElementKind.HeartPair or M3ElementKind.StaticGranite
            or M3ElementKind.JellyCube or M3ElementKind.ColorizedBlocker;

    public void DoElementInteractiveAction(M3Element elem)
    {
        if (selectedElements.Count == 0 && nextTurnDelayedTween == null && ElementHaveInteractiveAction(elem))
        {
            PlayElementInteractiveActionSound(elem);
            visualizer.AnimateInteractiveAction(elem, lastInteractedElement);
        }
    }

    public void PlayElementInteractiveActionSound(M3Element elem) =>
        soundManager.PlaySound("blocker_interaction", randomPitch: true);

    public bool IsElementBlockerDamageable(M3ElementBlocker blocker) => true;

    private void ShowSelectionFeedback(M3Element touched)
    {
        ShowMatchBubbleAt(touched);
        PlaySelectionSound();
        // A chain of bombs updates its effectors instead of a preview, and a lone bonus gets
        // neither. For the rest, with evoBombMinCount at 5, the fifth element turns the preview on
        // and stepping back to four clears it.
        if (selectedEvoBomb != null)
        {
            UpdateEvoBombsEffectors(animate: true);
        }
        else if (selectedBonus == null && selectedElements.Count < evoBombMinCount)
        {
            visualizer.ResetEvobombPreappear();
        }
        else if (selectedBonus == null)
        {
            visualizer.TurnOnEvobombPreappearOnElement(selectedElements[^1], selectedElements.Count);
        }
    }

    private void ShowMatchBubbleAt(M3Element element) =>
        ui.ShowMatchBubble(GenerateScorePosition(element.row, element.col), selectedElements.Count);

    private void PlaySelectionSound()
    {
        var (first, last) = (SelectionFirstSoundIndex, SelectionLastSoundIndex);
        // Math.Clamp throws when its minimum exceeds its maximum, so this check must come first.
        if (last < first)
        {
            return;
        }

        // With bounds 1 and 19, a chain of 3 plays sound 3 and a chain of 25 plays 19.
        int index = Math.Clamp(selectedElements.Count, first, last);
        if (SelectionSoundRandomize)
        {
            // Draws again until the index differs from the last one; a range of one index is
            // exempt, as it would loop forever.
            do
            {
                index = Rand.Range(first, last + 1);
            }
            while (first != last && index == _lastSelectionSoundIndexPlayed);
            _lastSelectionSoundIndexPlayed = index;
        }

        soundManager.PlaySound($"element_select_{index}", randomPitch: false);
    }
}
