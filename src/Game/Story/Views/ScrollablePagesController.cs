using System.Collections;
using Velmor.Sequencing;

namespace Velmor.Meta.Views;

/// <summary>
/// Pages side by side that follow the finger with a damped drag beyond the first and last, and snap to whole pages.
/// While a scripted sequence blocks input, drags do nothing.
/// </summary>
public sealed class ScrollablePagesController : Component, IDragHandler, ISequenceSupportable
{
    /// <summary>Pages, in page widths, that the offset may rest on either side of 0.</summary>
    public float LeftSidePagesCount;
    public float RightSidePagesCount;

    public Curve ScrollCurve = Curve.EaseInOut();

    /// <summary>A release faster than this turns the page, however short the drag.</summary>
    public float SwitchPageSpeedThreshold = 0.3f;

    /// <summary>Page widths.</summary>
    public float SwitchPageDeltaThreshold = 0.3f;

    public int MaxDeltaSamples = 15;

    /// <summary>0..1: the share of the finger's movement that counts beyond the bounds.</summary>
    public float Damping = 0.3f;

    /// <summary>Switched on while input is blocked.</summary>
    public Component? BlockingBehaviour;

    /// <summary>The strip of pages that moves.</summary>
    public Box Strip = null!;

    private readonly Queue<float> viewportDeltaSamples = new();
    private float totalViewportDelta;
    private Routine? changingOffsetRoutine;
    private float lastDelta;
    private bool isDragging;
    private bool isInputBlocked;

    /// <summary>In page widths; -1 shows the second page.</summary>
    public float CurrentOffset { get; set; }

    private float Width => Node.Box.Width;

    public void SwitchToPage(int page, float speed)
    {
        StopAllMoving();
        changingOffsetRoutine = StartRoutine(Snap(page, speed));
    }

    public void SetOffset(float offset, float speed, bool immediate)
    {
        if (immediate)
        {
            CurrentOffset = offset;
        }
        else
        {
            changingOffsetRoutine = StartRoutine(Snap(offset, speed));
        }
    }

    public void StopAllMoving()
    {
        StopRoutine(changingOffsetRoutine);
        changingOffsetRoutine = null;
    }

    public void ApplySequenceRuleAction(SequenceRule.RuleAction action)
    {
        if (action == SequenceRule.RuleAction.BlockUserInput)
        {
            isInputBlocked = true;
            BlockingBehaviour?.Enabled = true;
        }
    }

    public void RevertSequenceRuleAction()
    {
        if (isInputBlocked)
        {
            isInputBlocked = false;
            BlockingBehaviour?.Enabled = false;
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (isInputBlocked)
        {
            return;
        }

        StopAllMoving();
        isDragging = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (isInputBlocked || Width <= 0)
        {
            return;
        }

        var canvas = Node.GetInParent<Canvas>();
        var delta = e.Delta.X / (Width * (canvas?.ScaleFactor ?? 1));
        if (CurrentOffset + delta > LeftSidePagesCount || CurrentOffset + delta < -RightSidePagesCount)
        {
            delta *= Damping;
        }

        CurrentOffset += delta;
        lastDelta = delta;
        totalViewportDelta += delta;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (isInputBlocked)
        {
            return;
        }

        if (totalViewportDelta == 0)
        {
            isDragging = false;
            return;
        }

        var whole = MathF.Truncate(CurrentOffset);
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(CurrentOffset), MathF.Abs(whole)), float.Epsilon * 8);
        if (MathF.Abs(CurrentOffset - whole) >= tolerance)
        {
            float target, speed;
            if (CurrentOffset > LeftSidePagesCount)
            {
                (target, speed) = (LeftSidePagesCount, 3);
            }
            else if (CurrentOffset < -RightSidePagesCount)
            {
                (target, speed) = (-RightSidePagesCount, 3);
            }
            else
            {
                speed = Width * viewportDeltaSamples.DefaultIfEmpty(0).Average() * Clock.DeltaTime;
                var forward = MathF.Abs(totalViewportDelta) > SwitchPageDeltaThreshold || speed > SwitchPageSpeedThreshold;
                target = forward == (totalViewportDelta > 0) ? MathF.Ceiling(CurrentOffset) : MathF.Floor(CurrentOffset);
            }

            changingOffsetRoutine = StartRoutine(Snap(target, speed));
        }

        totalViewportDelta = 0;
        viewportDeltaSamples.Clear();
        isDragging = false;
    }

    protected override void OnUpdate()
    {
        if (isDragging)
        {
            viewportDeltaSamples.Enqueue(MathF.Abs(lastDelta));
            if (viewportDeltaSamples.Count > MaxDeltaSamples)
            {
                viewportDeltaSamples.Dequeue();
            }
        }

        var x = CurrentOffset * Width;
        if (Strip.AnchoredPosition.X != x)
        {
            Strip.AnchoredPosition = Strip.AnchoredPosition with { X = x };
        }

        FadePages();
    }

    // A page fades as it slides out of the viewport, and only the page mostly in view takes taps. They stay active, so
    // that the strip's layout keeps every page in its place.
    private void FadePages()
    {
        var pages = Strip.Node.Children;
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].Get<CanvasGroup>() is { } group)
            {
                group.Opacity = Math.Clamp(1 - MathF.Abs(i + CurrentOffset), 0, 1);
                group.CatchesPointer = group.Interactable = group.Opacity > 0.5f;
            }
        }
    }

    /// <summary>Takes 1 / speed seconds, between a tenth of a second and one.</summary>
    private IEnumerator Snap(float target, float speed)
    {
        speed = Math.Clamp(speed, 1, 10);
        var start = CurrentOffset;
        var t = 0f;
        while (t < 1)
        {
            t = Math.Clamp(t + (Clock.DeltaTime * speed), 0, 1);
            CurrentOffset = start + ((target - start) * ScrollCurve.Evaluate(t));
            yield return null;
        }
    }
}
