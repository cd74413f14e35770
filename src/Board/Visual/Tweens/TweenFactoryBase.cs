namespace Quillbrook.Board.Visual;

/// <summary>Builds a fresh tween for a target. The tween starts by itself unless it is placed in a sequence.</summary>
public abstract class TweenFactoryBase<T> : IAsset
{
    public abstract Tween Create(T target);

    /// <summary>The time that callers allow for the tween, which is not always its real length.</summary>
    public abstract float GetDuration();
}

/// <inheritdoc cref="TweenFactoryBase{T}"/>
public abstract class TweenFactoryBase<TTarget, TValue> : IAsset
{
    public abstract Tween Create(TTarget target, TValue value);

    /// <inheritdoc cref="TweenFactoryBase{T}.GetDuration"/>
    public abstract float GetDuration();
}

public abstract class TweenFactory_Visualizer : TweenFactoryBase<TovariMatchVisualizer>;

/// <summary>Animates what a container carries and never the container, so it adds to the board's own moves.</summary>
public abstract class TweenFactory_ElementView_Vector3 : TweenFactoryBase<M3ElementView, Vector2>
{
    /// <summary>
    /// Starts the tween by itself after the delay and hands nothing back, so that a factory may lend one that comes
    /// back when it is done.
    /// </summary>
    public virtual void PlayAlone(M3ElementView target, Vector2 value, float delay) =>
        Create(target, value).SetDelay(delay);
}

public abstract class TweenFactory_Element_TovriMatchVisualizer
    : TweenFactoryBase<M3ElementView, TovariMatchVisualizer>;
