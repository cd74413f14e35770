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
        Balance(BubbleText);
        Balance(BubbleAdditionalText);
    }

    /// <summary>
    /// Narrows a label that wraps to the least width that keeps its number of lines, so that the lines come out even
    /// and the last is never one word left alone. The label spans its parent's width, less the margins set here.
    /// </summary>
    public static void Balance(Label label)
    {
        var box = label.Node.Box;
        (box.OffsetMin, box.OffsetMax) = (box.OffsetMin with { X = 0 }, box.OffsetMax with { X = 0 });
        var width = label.Node.Parent?.Box.Rect.Width ?? 0;
        if (width <= 0 || !label.Wrap || string.IsNullOrWhiteSpace(label.Text))
        {
            return;
        }

        var layout = label.TextLayout;
        int Lines(float room) => (int)MathF.Round(layout.Measure(room).Y / (layout.Size * layout.LineSpacing));
        var lines = Lines(width);
        if (lines < 2)
        {
            return;
        }

        // Halving, a tenth of a unit at the end: the text needs no finer fit than that.
        float tooNarrow = width / lines, wideEnough = width;
        while (wideEnough - tooNarrow > 0.1f)
        {
            var middle = (tooNarrow + wideEnough) / 2;
            (tooNarrow, wideEnough) = Lines(middle) > lines ? (middle, wideEnough) : (tooNarrow, middle);
        }

        var margin = MathF.Max(0, (width - wideEnough) / 2 - 1);
        (box.OffsetMin, box.OffsetMax) = (box.OffsetMin with { X = margin }, box.OffsetMax with { X = -margin });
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
        var y = position == BubblePosition.Top ? Math.Min(place.Y, YClearOfTopObject()) : place.Y;
        BubbleContainer.Box.AnchoredPosition = new Vector2(place.X, y);
    }

    /// <summary>The highest anchored y at which a bubble at the top leaves the object it must not cover in sight.</summary>
    private float YClearOfTopObject()
    {
        if (string.IsNullOrEmpty(TopBubbleClearOf) || FindScreenObject(TopBubbleClearOf) is not { ActiveInHierarchy: true } target
            || BubbleContainer.Parent is not { } parent)
        {
            return float.MaxValue;
        }

        // The anchor and pivot are the same point, so the bubble's top lies this far above its anchored position.
        var box = BubbleContainer.Box;
        var above = (1 - TopAnchor.Y) * box.Height;
        var anchorY = parent.Box.Rect.Y + (TopAnchor.Y * parent.Box.Rect.Height);
        return target.Box.RectIn(parent).Y - TopBubbleGap - above - anchorY;
    }

    public static void SetRectTransformAnchor(Box rect, Vector2 anchor) =>
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, anchor);

    public bool IsElementAtTheTopOfScreen(M3Element element) => GetElementCanvasPosition(element) is { Y: >= 0 };

    private static string Localized(string? key) => Localization.Required.GetString(key) ?? "";
}
