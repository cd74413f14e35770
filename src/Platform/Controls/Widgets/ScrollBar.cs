/*
 * Keeps a thumb and a ScrollView in step without storing a scroll position of its own.
 * OnLateUpdate lays the thumb out from the view's Range and Progress, while a press or drag writes
 * Progress back. OnPointerDown sets the grip that later drags rely on.
 */
namespace Quillbrook.Platform.Controls;

/// <summary>A track whose thumb shows, and drags, the position of a scroll view. It hides when all content fits.</summary>
public sealed class ScrollBar : Component, IPointerDownHandler, IDragHandler
{
    private const float ShortestThumb = 48;

    // From the thumb's centre to the pointer.
    private float grip;

    public ScrollView View { get; set; } = null!;

    /// <summary>A child of the track.</summary>
    public Box Thumb { get; set; } = null!;

    private int Axis => View.Vertical ? 1 : 0;

    public void OnPointerDown(PointerEvent e)
    {
        var offset = (Node.Box.ScreenToLocal(e.Position) - Thumb.Node.LocalPosition)[Axis];
        // A press on the thumb keeps hold of that point; elsewhere on the track the thumb's centre
        // goes to the pointer.
        grip = MathF.Abs(offset) <= Thumb.Size[Axis] / 2 ? offset : 0;
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        var track = Node.Box.Rect;
        var half = Thumb.Size[Axis] / 2;
        // On a track from 0 to 500, a thumb of 100 has its centre between 50 and 450, so 150 gives
        // a share of 0.25. Vertically that is a Progress of 0.75, which counts from the top.
        var share = Maths.InverseLerp(
            track.Min[Axis] + half, track.Max[Axis] - half, Node.Box.ScreenToLocal(e.Position)[Axis] - grip);
        View.Progress = View.Vertical ? View.Progress with { Y = 1 - share } : View.Progress with { X = share };
    }

    protected override void OnLateUpdate()
    {
        var (range, visible) = (View.Range[Axis], View.Viewport.Size[Axis]);
        var group = Node.GetOrAdd<CanvasGroup>();
        group.CatchesPointer = range >= 1;
        group.Opacity = range >= 1 ? 1 : 0;
        if (range < 1)
        {
            return;
        }

        // With 300 visible and a range of 700 the thumb takes 0.3 of the track, but on a track of
        // 100 the minimum raises that to 0.48.
        var length = Maths.Clamp01(MathF.Max(visible / (visible + range), ShortestThumb / Node.Box.Size[Axis]));
        Vector2 min = Vector2.Zero, max = Vector2.One;
        min[Axis] = (1 - length) * (View.Vertical ? 1 - View.Progress.Y : View.Progress.X);
        max[Axis] = min[Axis] + length;
        Thumb.Spanning(min, max);
    }
}
