using System.Collections;
using Quillbrook.Platform.Pooling;

namespace Velmor;

/// <summary>
/// A picture that flies along a curved path, its progress shaped by one curve and its growth towards a target size by
/// another; a second one can trail a leader as its shadow. Finished ones go back to the pool "UIPool".
/// </summary>
/// <remarks>Take one from the pool, <see cref="SetImage"/>, <see cref="SetupPath"/>, then <see cref="Fly"/> or <see cref="Follow"/>.</remarks>
public sealed class FlyingObjectController : Component, IPoolable
{
    public const string PoolName = "UIPool";

    /// <summary>Path units per second when a flight is given no duration.</summary>
    public float Speed = 1500;

    /// <summary>UI units of one board cell.</summary>
    public const float CellSize = 128;

    public Image? Image;

    /// <summary>From the share flown to the time along the path.</summary>
    public Curve SpeedCurve = Curve.Smooth((0, 0), (1, 1));

    /// <summary>From the share flown to how far the size has moved towards the target size.</summary>
    public Curve SizeCurve = Curve.Smooth((0, 0), (1, 1));

    /// <summary>When false, a flight's camera turns the path's world points into points of the canvas.</summary>
    public bool DoNotConvertToScreenSpace;

    /// <summary>Plays "Fly" and "Shadow", timed to last as long as the flight.</summary>
    public ClipPlayer? Animation;

    private VertexPath? vertexPath;
    private Vector2 targetSize;
    private Routine? running;
    private bool isDespawning;
    private float distanceFlown;

    public bool IsFlying => running is { IsDone: false };

    /// <summary>The time along the path last reached, 0 to 1.</summary>
    public float CurrentTime { get; set; }

    public void SetImage(Sprite? sprite)
    {
        if (Image is null)
        {
            return;
        }

        Image.Node.Active = sprite is not null;
        Image.Sprite = sprite;
    }

    /// <summary>A size in board cells.</summary>
    public void SetImageSize(int width, int height) => Node.Box.SizeDelta = new Vector2(width, height) * CellSize;

    /// <summary>Moves the path's ends to the two points; with no target size the object keeps its own.</summary>
    public void SetupPath(BezierPath path, Vector2 startPosition, Vector2 endPosition, Vector2? size = null)
    {
        MoveEnds(path, startPosition, endPosition);
        vertexPath = path.Path;
        var parentScale = Node.Parent?.LocalScale ?? Vector2.One;
        targetSize = size is { } given ? given / new Vector2(NonZero(parentScale.X), NonZero(parentScale.Y)) : Node.Box.SizeDelta;
    }

    /// <param name="camera">Turns world points into the canvas; none when the path is in the canvas already.</param>
    /// <param name="onEnd">Runs once, also when the pool takes the object back early.</param>
    /// <param name="duration">Seconds; without one the flight moves at <see cref="Speed"/>.</param>
    public void Fly(Camera? camera, Action? onEnd = null, float? duration = null)
    {
        StopRunning(keepObject: true);
        PlayClip("Fly");
        running = StartRoutine(FlightRoutine(camera, onEnd, duration));
    }

    /// <summary>Copies a leader's place and size each frame until the leader is gone.</summary>
    public void Follow(FlyingObjectController leader)
    {
        StopRunning(keepObject: true);
        PlayClip("Shadow");
        running = StartRoutine(FollowRoutine(leader));
    }

    /// <summary>Ends a running flight at its next step.</summary>
    public void FinishFly()
    {
        if (IsFlying && vertexPath is not null)
        {
            distanceFlown = vertexPath.Length;
        }
    }

    public void OnSpawned()
    {
        isDespawning = false;
        Node.LocalScale = Vector2.One;
        CurrentTime = 0;
    }

    public void OnDespawned()
    {
        isDespawning = true;
        if (Animation is not null)
        {
            Animation.Stop();
            foreach (var state in Animation.GetStates())
            {
                state.Speed = 1;
            }
        }

        StopRunning(keepObject: false);
    }

    private static float NonZero(float value) => value == 0 ? 1 : value;

    private static void MoveEnds(BezierPath path, Vector2 start, Vector2 end)
    {
        if (path.NumPoints == 4)
        {
            path.MovePoint(0, start, quiet: true);
            path.MovePoint(3, end, quiet: true);
            return;
        }

        var startShift = start - path[0];
        path.MovePoint(0, start, quiet: true);
        path.MovePoint(1, path[1] + startShift, quiet: true);
        var last = path.NumPoints - 1;
        var endShift = end - path[last];
        path.MovePoint(last, end, quiet: true);
        path.MovePoint(last - 1, path[last - 1] + endShift);
    }

    /// <summary>A flight replaced by another keeps its object out of the pool.</summary>
    private void StopRunning(bool keepObject)
    {
        var routine = running;
        running = null;
        var wasDespawning = isDespawning;
        isDespawning |= keepObject;
        routine?.Stop();
        isDespawning = wasDespawning;
    }

    private void PlayClip(string name)
    {
        if (Animation?.GetState(name) is not { } state)
        {
            return;
        }

        var seconds = (vertexPath?.Length ?? 0) / Speed;
        state.Speed = seconds > 0 ? state.Length / seconds : 1;
        Animation.Replay(name);
    }

    private Vector2 Place(Camera? camera, float time)
    {
        var point = vertexPath!.GetPointAtTime(time);
        if (camera is not null && !DoNotConvertToScreenSpace && Node.GetInParent<Canvas>() is { } canvas)
        {
            point = canvas.ScreenToCanvas(camera.WorldToScreen(point));
        }

        return point;
    }

    private IEnumerator FlightRoutine(Camera? camera, Action? onEnd, float? duration)
    {
        var box = Node.Box;
        var initialSize = box.SizeDelta;
        var path = vertexPath ?? throw new InvalidOperationException("A flight needs its path set up first.");
        try
        {
            distanceFlown = 0;
            box.AnchoredPosition = Place(camera, 0);
            yield return null;
            while (distanceFlown < path.Length)
            {
                distanceFlown += duration is > 0 ? path.Length * Clock.DeltaTime / duration.Value : Speed * Clock.DeltaTime;
                var flown = distanceFlown / path.Length;
                CurrentTime = SpeedCurve.Evaluate(flown);
                box.AnchoredPosition = Place(camera, CurrentTime);
                box.SizeDelta = initialSize + ((targetSize - initialSize) * Maths.Clamp01(SizeCurve.Evaluate(flown)));
                yield return null;
            }
        }
        finally
        {
            onEnd?.Invoke();
            box.SizeDelta = initialSize;
            running = null;

            ReturnToPool();
        }
    }

    private IEnumerator FollowRoutine(FlyingObjectController leader)
    {
        var box = Node.Box;
        var initialSize = box.SizeDelta;
        try
        {
            while (leader.Node.ActiveInHierarchy && leader.Enabled && !leader.IsDestroyed)
            {
                box.AnchoredPosition = leader.Node.Box.AnchoredPosition;
                box.SizeDelta = leader.Node.Box.SizeDelta;
                yield return null;
            }
        }
        finally
        {
            running = null;
            box.SizeDelta = initialSize;
            ReturnToPool();
        }
    }

    private void ReturnToPool()
    {
        if (!isDespawning && !IsDestroyed)
        {
            Pool.Find(PoolName)?.Despawn(Node);
        }
    }
}
