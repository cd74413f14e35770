using Quorvi.Shared.I18N;

namespace Quillbrook.Board.Visual.Tutorial;

// The bubble that says what to do.
public sealed partial class TutorialEngineVisualizer
{
    private const string ShowBubbleClip = "show_bubble";
    private const string HideBubbleClip = "hide_bubble";

    private static readonly Vector2 TopAnchor = new(0.5f, 0.95f);
    private static readonly Vector2 BottomAnchor = new(0.5f, 0f);

    /// <summary>Share of the bubble, from the bottom, that the second label takes when a step has one.</summary>
    internal const float AdditionalTextShare = 0.42f;

    /// <summary>
    /// The second label is emptied for a step without one, so that it never shows an earlier step's text, and the
    /// first then takes the whole bubble rather than leaving its lower part blank.
    /// </summary>
    public void SetBubbleText(TierTutorial tutorial)
    {
        BubbleText.Text = Localized(tutorial.tutorialText);
        BubbleAdditionalText.Text = tutorial.needAdditionalInfo ? Localized(tutorial.additionalInfo) : "";
        BubbleAdditionalText.Node.Active = tutorial.needAdditionalInfo;
        BubbleText.Node.Box.AnchorMin = new Vector2(0, tutorial.needAdditionalInfo ? AdditionalTextShare : 0);
    }

    public void ShowBubble(BubblePosition position, M3Element? element)
    {
        SetBubblePosition(position, element);
        Bubble.Active = true;
        BubbleAnimation?.Play(ShowBubbleClip);
    }

    public void HideTextBubble()
    {
        if (BubbleAnimation == null || !BubbleAnimation.Play(HideBubbleClip))
        {
            Bubble.Active = false;
        }
    }

    /// <summary>On Auto, the bubble goes to the side of the screen away from the element, and stays put without one.</summary>
    public void SetBubblePosition(BubblePosition position, M3Element? element)
    {
        if (position == BubblePosition.Auto)
        {
            if (element == null || GetElementCanvasPosition(element) is not { } at)
            {
                return;
            }

            position = at.Y >= 0 ? BubblePosition.Bottom : BubblePosition.Top;
        }

        var (anchor, place) = position == BubblePosition.Top
            ? (TopAnchor, BubbleTopPosition)
            : (BottomAnchor, BubbleBottomPosition);
        SetRectTransformAnchor(BubbleContainer.Box, anchor);
        BubbleContainer.Box.AnchoredPosition = new Vector2(place.X, place.Y);
    }

    public static void SetRectTransformAnchor(Box rect, Vector2 anchor) =>
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, anchor);

    public bool IsElementAtTheTopOfScreen(M3Element element) => GetElementCanvasPosition(element) is { Y: >= 0 };

    private static string Localized(string? key) => Localization.Required.GetString(key) ?? "";
}
