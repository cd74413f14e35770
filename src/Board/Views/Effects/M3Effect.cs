namespace Quillbrook.Board.Views.Effects;

public delegate void M3EffectAnimationFinished(M3Effect effect);

/// <summary>
/// A short-lived decoration of the board. The visualiser spawns, configures and shows it, and returns it to the pool
/// when it reports its finish. Times are seconds.
/// </summary>
public class M3Effect : Component, IPoolable
{
    /// <summary>
    /// Set while the effect lies in the pool, so that a late finish report is ignored. A new object lies in no pool:
    /// the screen's effects are cloned and never spawned, and they report their end as well.
    /// </summary>
    private bool resetted;

    static M3Effect() => StaticState.OnReset(() => On_M3EffectAnimationFinished = null);

    public static event M3EffectAnimationFinished? On_M3EffectAnimationFinished;

    public virtual float Duration { get; set; }

    /// <summary>
    /// The effect ends at the board's frame, as a beam along a row or a column does, so that it never flies on into the
    /// room. Any other may reach past the frame and come back, as honey thrown high from the top row does.
    /// </summary>
    public bool EndsAtFrame { get; set; }

    /// <summary>Between <see cref="Show"/> and the start of the animation.</summary>
    public virtual float StartDelay { get; set; }

    /// <summary>Between the end of the animation and the finish report.</summary>
    public virtual float EndDelay { get; set; }

    public static Tween GetTintTween(SpriteRenderer target, float duration, Color tint, bool alphaOnly) =>
        alphaOnly ? target.TweenAlpha(tint.A, duration) : target.TweenColor(tint, duration);

    /// <summary>Makes the sprite transparent at once.</summary>
    public static Tween GetFadeIn(SpriteRenderer target, float duration)
    {
        target.Alpha = 0;
        return GetTintTween(target, duration, Color.White, alphaOnly: true);
    }

    public static Tween GetFadeOut(SpriteRenderer target, float duration) =>
        GetTintTween(target, duration, Color.Clear, alphaOnly: true);

    public virtual void SetDirection(M3Direction direction) { }

    public virtual void SetActive(bool value) { }

    public virtual void Show() { }

    public virtual void SetSortOrder(int order) { }

    /// <summary>Moves the effect to the sorting layer of that name.</summary>
    public virtual void SetSortOrder(string order) { }

    public virtual void SetTintColor(M3Color color, Color tint) { }

    public virtual void ResetEffect() => resetted = true;

    public virtual void OnSpawned() => resetted = false;

    public virtual void OnDespawned() => ResetEffect();

    public void AnimationFinished()
    {
        if (!resetted)
        {
            On_M3EffectAnimationFinished?.Invoke(this);
        }
    }

    /// <summary>Set-up that depends only on the prototype, and so runs once in the object's life.</summary>
    protected virtual void OnAwakeConfig() { }

    protected virtual void DestroyOver() { }

    protected override void OnCreated()
    {
        ResetEffect();
        resetted = false;
        OnAwakeConfig();
    }

    protected override void OnDestroyed()
    {
        DestroyOver();
        ResetEffect();
    }
}
