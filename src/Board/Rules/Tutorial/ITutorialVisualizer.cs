namespace Quillbrook.Board.Rules.Tutorial;

/// <summary>The screen side of the tutorials: overlay, holes, hand and bubble. It has no rules of its own.</summary>
public interface ITutorialVisualizer
{
    void ShowElementTutorial(TierTutorial tutorial, M3Element clickElement);

    void HideElementTutorial();

    void ShowBoosterTutorial(TierTutorial tutorial, M3Element clickElement);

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
