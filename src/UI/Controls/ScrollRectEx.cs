/*
 * Adds snapping and a remembered place to a scroll view. OnLateUpdate drives both: it records the
 * content's position while the view has a size, puts it back while the scale is zero, and
 * otherwise starts a snap once the view is slow and not dragged. A snap runs as a routine that
 * moves the content a little each frame; a drag, a disable or another snap stops it.
 */
using System.Collections;

namespace Quorvi.UI.Elements;

/// <summary>A scroll view that can snap to its items and keeps its place while it is scaled to nothing.</summary>
public class ScrollRectEx : ScrollView
{
    public bool FixContentPosition = true;

    public bool EnableSnapping;

    /// <summary>Units a second; a slower view snaps.</summary>
    public float SnapVelocityThreshold = 1750;

    /// <summary>Seconds.</summary>
    public float SnapDuration = 0.5f;

    private Vector2? scrollPosition;
    private Routine? snapRoutine;
    private bool snapping;
    /// <summary>
    /// Set when a snap ends and cleared by the next drag or snap; without it a resting view would
    /// start a new snap as soon as the last was over.
    /// </summary>
    private bool snapped;
    private bool isDragging;

    private bool IsScaledToZero =>
        (Horizontal && Node.WorldScale.X <= float.Epsilon) || (Vertical && Node.WorldScale.Y <= float.Epsilon);

    /// <summary>Scrolls a share of the way to where a child of the content is centred, as far as the ends allow.</summary>
    public static void BringChildIntoView(ScrollView scrollView, Box child, float lerpValue = 1)
    {
        var (viewport, content) = (scrollView.Viewport, scrollView.Content.Node);
        // The rectangles read below are current only after the layout has been refreshed.
        Layout.Refresh(viewport.Node);
        // With the viewport's centre at 0, a child centred at 300 in the content and a scale of 2,
        // the content has to stand at -600.
        var target = viewport.Rect.Center - (child.RectIn(content).Center * content.LocalScale);
        content.LocalPosition = Vector2.Lerp(content.LocalPosition, scrollView.Limit(target), Maths.Clamp01(lerpValue));
    }

    public void StopSnapping()
    {
        snapping = false;
        StopRoutine(snapRoutine);
        snapRoutine = null;
    }

    /// <summary>Snaps to the item that the present speed would bring to the view in that time.</summary>
    public void SnapToClosest(float time)
    {
        // Content moving left brings up items from the right, hence the minus: a velocity of -400
        // over 0.5 seconds at scale 1 looks 200 to the right.
        var point = Node.Position - (Velocity * time * Viewport.Node.WorldScale);
        if (Content.Node.Children.MinBy(child => Vector2.Distance(child.Position, point)) is { } closest)
        {
            Snap(closest.Box, time);
        }
    }

    public void Snap(Box target, float time)
    {
        StopSnapping();
        snapRoutine = StartRoutine(SnapRoutine(target, time));
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        StopSnapping();
        (snapped, isDragging) = (false, true);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        isDragging = false;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopSnapping();
        isDragging = false;
    }

    protected override void OnLateUpdate()
    {
        if (!IsScaledToZero)
        {
            scrollPosition = Content.AnchoredPosition;
        }
        else if (FixContentPosition)
        {
            StopMovement();
            // Nothing is recorded if the view has been scaled to zero from the start; the content
            // then stays where it is.
            Content.AnchoredPosition = scrollPosition ?? Content.AnchoredPosition;
            return;
        }

        var isSlow = MathF.Max(MathF.Abs(Velocity.X), MathF.Abs(Velocity.Y)) < SnapVelocityThreshold;
        if (EnableSnapping && isSlow && !snapping && !snapped && !isDragging && Content.Node.Children.Count > 0)
        {
            SnapToClosest(SnapDuration);
        }

        base.OnLateUpdate();
    }

    private IEnumerator SnapRoutine(Box target, float time)
    {
        (snapping, snapped) = (true, false);
        for (var elapsed = 0f; elapsed < 1 && target.IsAlive();)
        {
            StopMovement();
            // The share applies to the way that is left, not to the whole. At a fifth of the time
            // per frame it is 0.2, 0.4, 0.6, 0.8 and 1, leaving 80%, 48%, 19%, 4% and none. A time
            // of 0 arrives in one step.
            elapsed = time > 0 ? Maths.Clamp01(elapsed + (Clock.DeltaTime / time)) : 1;
            BringChildIntoView(this, target, elapsed);
            yield return null;
        }

        (snapping, snapped, snapRoutine) = (false, true, null);
    }
}
