namespace Quillbrook.Board.Visual;

// The rays that springs and the cross booster send along rows and columns.
public sealed partial class TovariMatchVisualizer
{
    // Reads the ray's flight when it is due, as a view taken back and out again meanwhile flies anew.
    private static readonly Action<M3BaseRayEffect> PlayFlight = static ray => ray.MoveSequence?.Play();

    public float rayCellFlyDuration = 0.06f;
    public float rayDelay;

    /// <summary>How far from its spring's centre a ray starts.</summary>
    public float rayOffset = 1;
    public float crossBoosterOffset = 1;
    public int LineEffectCellsCount = 20;

    /// <summary>How long a ray's sparks may linger after its flight.</summary>
    public float LineEffectStopDuration = 1;

    /// <summary>Added to the camera's height to give that of <see cref="cullingBounds2D"/>.</summary>
    public float cullingBoundsOffset = 6;

    /// <summary>The box in the world outside which rays stop.</summary>
    public Bounds2D cullingBounds2D;

    private int kiteSortOrder;

    public void SetCullingBounds2D(Bounds2D bounds) => cullingBounds2D = bounds;

    public M3Effect? CreateLineEffect(float delay, M3Element element, M3Direction direction) =>
        CreateLineEffect(delay + rayDelay, element, direction, rayOffset);

    /// <returns>The ray, which the engine may stop early; null when the board has no ray effect.</returns>
    public M3Effect? CreateLineEffect(float delay, M3Element element, M3Direction direction, float offset)
    {
        var isAxis = direction is M3Direction.Up or M3Direction.Right or M3Direction.Down or M3Direction.Left;
        var heading = isAxis ? direction.ToVector3() : Vector2.Zero;
        var origin = Raised(CentreOf(element), ElementsConfig.GetOffset(element.kind));
        var effect = CreateEffectNamed(EffectsNames.Ray, origin + heading * offset);
        if (effect is not M3BaseRayEffect ray)
        {
            if (effect is not null)
            {
                RemoveEffect(effect);
            }

            return null;
        }

        ray.SetDirection(direction);
        ray.SetSortOrder(NextFlyingSortOrder());
        SetFlying(ray, false);
        ray.MoveSequence = CreateRayFlight(ray, origin + heading * Config.CellSize * LineEffectCellsCount).Pause();
        mainFlow.InsertCallback(delay, PlayFlight, ray);
        return ray;
    }

    public void CreateCrossEffect(float delay, M3Element element)
    {
        foreach (var direction in (M3Direction[])[M3Direction.Right, M3Direction.Left, M3Direction.Up, M3Direction.Down])
        {
            CreateLineEffect(delay, element, direction, crossBoosterOffset)?.Show();
        }
    }

    private static void SetFlying(M3Effect effect, bool flying)
    {
        effect.Node.Active = flying;
        effect.SetActive(flying);
    }

    /// <summary>Each ray and kite takes two orders: one for its body and one for its sparks.</summary>
    private int NextFlyingSortOrder()
    {
        var order = kiteSortOrder;
        kiteSortOrder += 2;
        return order;
    }

    private Sequence CreateRayFlight(M3BaseRayEffect ray, Vector2 end)
    {
        var flight = PlayOffTimeline(Tweens.Sequence());
        var move = ray.Node.TweenLocalMove(end, rayCellFlyDuration * LineEffectCellsCount)
            .OnStart(() =>
            {
                SetFlying(ray, true);
                ray.SetEmittersActive(true);
            })
            .OnUpdate(() =>
            {
                if (!cullingBounds2D.Contains(ray.Node.Position))
                {
                    flight.Kill();
                    ray.AnimationFinished();
                }
            });
        return flight.Append(move)
            .AppendCallback(() => ray.SetEmittersActive(false))
            .AppendInterval(LineEffectStopDuration)
            .OnComplete(ray.AnimationFinished);
    }
}
