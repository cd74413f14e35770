namespace Quillbrook.Platform.Controls;

/// <summary>
/// Moves <see cref="Content"/> behind <see cref="Viewport"/> by drag and wheel, with inertia and springy ends. Content
/// smaller than the viewport rests at the side of its own pivot.
/// </summary>
public class ScrollView : Component, IDragHandler, IScrollHandler
{
    // Per second: the share of the speed that is kept while coasting, and how fast a gap is closed.
    private const float SpeedKept = 0.135f;
    private const float SpringRate = 16;
    private const float RestingSpeed = 4;

    private bool isDragging;
    private Vector2 grabOffset;
    private Vector2 lastPosition;
    private Vector2 wheelDistance;

    /// <summary>Raised at the end of each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    /// <summary>A child of the viewport.</summary>
    public Box Content { get; set; } = null!;

    /// <summary>The view's own box unless set. Set its <see cref="Box.Clips"/> to hide what is outside.</summary>
    public Box Viewport
    {
        get => field ?? Node.Box;
        set;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Units for each notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far the content can travel.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, ContentRect.Size - Viewport.Size);

    /// <summary>How far the view is from the content's left and top ends, each from 0 to 1.</summary>
    public Vector2 Progress
    {
        get => Vector2.Clamp(Travelled / Vector2.Max(Range, new Vector2(1e-3f)), Vector2.Zero, Vector2.One);
        set
        {
            StopMovement();
            Position = Limit(Position + (((value * Range) - Travelled) * new Vector2(-1, 1)));
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Position
    {
        get => Content.Node.LocalPosition;
        set => Content.Node.LocalPosition = value;
    }

    private Rect ContentRect => Rect.FromCorners(
        Position + (Content.Rect.Min * Content.Node.LocalScale), Position + (Content.Rect.Max * Content.Node.LocalScale));

    private Vector2 Travelled => new(Viewport.Rect.X - ContentRect.X, ContentRect.YMax - Viewport.Rect.YMax);

    public void StopMovement() => Velocity = wheelDistance = Vector2.Zero;

    /// <summary>The local position of the content that is nearest to a wanted one within its axes and ends.</summary>
    public Vector2 Limit(Vector2 position)
    {
        var move = (position - Position) * Axes;
        return Position + move + Overshoot(move);
    }

    public virtual void OnPotentialDrag(PointerEvent e) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent e)
    {
        isDragging = true;
        grabOffset = Position - Viewport.ScreenToLocal(e.PressPosition);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!isDragging)
        {
            return;
        }

        Position += (Viewport.ScreenToLocal(e.Position) + grabOffset - Position) * Axes;

        // Past an end the content follows ever less, and never farther than the viewport is long.
        var back = Overshoot();
        Position += back - (back * 0.5f / (Vector2.One + (Vector2.Abs(back) / Vector2.Max(Viewport.Size, Vector2.One))));
    }

    public virtual void OnEndDrag(PointerEvent e) => isDragging = false;

    public virtual void OnScroll(PointerEvent e)
    {
        Velocity = Vector2.Zero;
        var notches = Vertical ? -e.Wheel : new Vector2(e.Wheel.Y - e.Wheel.X, 0);
        wheelDistance += notches * WheelStep * Axes;
    }

    protected override void OnEnabled() => lastPosition = Position;

    protected override void OnDisabled()
    {
        isDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (seconds > 0 && isDragging)
        {
            Velocity = Vector2.Lerp(Velocity, (Position - lastPosition) / seconds, MathF.Min(1, seconds * 20));
        }
        else if (seconds > 0)
        {
            Coast(seconds);
        }

        if (Position != lastPosition)
        {
            lastPosition = Position;
            Scrolled?.Invoke();
        }
    }

    private static Vector2 Step(Vector2 gap, float share) => gap.LengthSquared() < 0.25f ? gap : gap * share;

    private void Coast(float seconds)
    {
        var share = 1 - MathF.Exp(-SpringRate * seconds);
        if (wheelDistance != Vector2.Zero)
        {
            var step = Step(wheelDistance, share);
            Position += step;
            var beyond = Overshoot();
            Position += beyond;
            wheelDistance = beyond == Vector2.Zero ? wheelDistance - step : Vector2.Zero;
        }

        var back = Overshoot();
        Velocity *= back == Vector2.Zero ? MathF.Pow(SpeedKept, seconds) : (1 - share) * (1 - share);
        Velocity = Velocity.Length() < RestingSpeed ? Vector2.Zero : Velocity * Axes;
        Position += (Velocity * seconds) + Step(back, share);
    }

    /// <summary>The move that would bring the content back between its ends, after it had moved on a little.</summary>
    private Vector2 Overshoot(Vector2 move = default)
    {
        var (view, content) = (Viewport.Rect, ContentRect);
        var spare = Vector2.Max(Vector2.Zero, view.Size - content.Size);
        var min = content.Min + move - (spare * Content.Pivot);
        var max = min + content.Size + spare;
        var back = (Vector2.Min(Vector2.Zero, view.Min - min) + Vector2.Max(Vector2.Zero, view.Max - max)) * Axes;
        return back.LengthSquared() < 1e-4f ? Vector2.Zero : back;
    }
}
