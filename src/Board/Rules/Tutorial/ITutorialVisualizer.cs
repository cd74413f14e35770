namespace Quillbrook.Board.Rules.Tutorial;

/// <summary>The screen side of the tutorials: overlay, holes, hand and bubble. It has no rules of its own.</summary>
public interface ITutorialVisualizer
{
    void ShowElementTutorial(TierTutorial tutorial, M3Element clickElement);

    void HideElementTutorial();

    void ShowBoosterTutorial(TierTutorial tutorial, M3Element clickElement);

    /// <summary>
    /// The booster of the step on screen has been taken in hand or put away: the hand moves to the target, or back to
    /// the booster's button.
    /// </summary>
    void AimBoosterTutorial(TierTutorial tutorial, M3Element clickElement, bool isBoosterInHand);

    void HideBoosterTutorial();

    /// <param name="completeUITutorial">To be called when the overlay is tapped.</param>
    void ShowUITutorial(TierTutorial tutorial, Action completeUITutorial);

    /// <summary>Hides the step, and stops the overlay from catching taps.</summary>
    void HideUITutorial();

    /// <summary>Cuts a hole over the element for the step that has just been shown.</summary>
    void HighlightElement(M3Element element);

    /// <summary>Removes whatever is on screen at once.</summary>
    void Reset();
}
