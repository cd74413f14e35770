/*
 * Gives a resting view two separate timers, one for an idle action and one for an emotion.
 * AnimateIdle draws both delays at random, and ProcessAnimation counts them down in each frame
 * that the container is idle. An idle action due changes the current clip name, which holds its
 * timer until AnimateIdle runs again. Emotions are played by the subscriber of On_PlayEmotion,
 * whose answer sets the next delay.
 */
namespace Quillbrook.Board.Views;

// What a resting view does now and then. All times are seconds.
public partial class M3BaseView
{
    protected Vector2 _idleTopScale = Vector2.One;
    protected Vector2 _idleBotScale = Vector2.One;
    protected float _idleMaxTime = 0.2f;
    protected float curIdleDelay;
    protected float curEmoDelay;

    /// <summary>
    /// PreshowConfig calls GenerateScales while this is false, so an override that skips the base
    /// would run again at each reuse.
    /// </summary>
    private bool scalesGenerated;

    public delegate bool CanPlayEmotion();

    /// <summary>Plays an emotion clip and returns its length.</summary>
    public delegate float PlayEmotion(string emotionName, Vector2 position);

    /// <summary>
    /// No subscriber counts as a refusal, and with several the last answer decides.
    /// </summary>
    public event CanPlayEmotion? Check_CanPlayEmotion;

    public event PlayEmotion? On_PlayEmotion;

    public virtual bool HaveIdleAction => false;

    public virtual bool HaveEmotions => false;

    public virtual string? RandomEmotionName => null;

    protected virtual float MinIdleDelay => 3;

    protected virtual float MaxIdleDelay => 100;

    protected virtual float MinEmoDelay => 3;

    protected virtual float MaxEmoDelay => 100;

    public virtual Vector2 EmotionPosition(string emotionName) => Vector2.Zero;

    public virtual void AnimateIdle(bool fromStart)
    {
        curIdleDelay = Rand.Range(MinIdleDelay, MaxIdleDelay);
        curEmoDelay = Rand.Range(MinEmoDelay, MaxEmoDelay);
        _curAnimName = IdleAnimName;
    }

    public virtual void AnimateIdleScale() { }

    public virtual void AnimateIdleAction() => InterruptWith(IdleActionAnimName);

    public virtual void ForceIdleAction()
    {
        if (HaveIdleAction)
        {
            AnimateIdleAction();
        }
    }

    /// <summary>Called in every frame with the container's state.</summary>
    public virtual void ProcessAnimation(ViewState state)
    {
        if (state == ViewState.Idle)
        {
            CountDownIdleAction();
            CountDownEmotion();
        }
    }

    /// <summary>Runs once for each view; an override fills the idle scales first.</summary>
    protected virtual void GenerateScales() => scalesGenerated = true;

    private void CountDownIdleAction()
    {
        // The name is "idle-action" while the action plays, so a second one cannot start over it.
        if (!HaveIdleAction || _curAnimName != IdleAnimName)
        {
            return;
        }

        curIdleDelay -= Clock.DeltaTime;
        if (curIdleDelay <= 0)
        {
            AnimateIdleAction();
        }
    }

    private void CountDownEmotion()
    {
        if (!HaveEmotions || On_PlayEmotion is null || Check_CanPlayEmotion?.Invoke() != true)
        {
            return;
        }

        curEmoDelay -= Clock.DeltaTime;
        // Without a name the delay stays spent, and the next frame asks again.
        if (curEmoDelay <= 0 && RandomEmotionName is { } name)
        {
            // The clip's own length is added so that the pause starts at its end: a 2 s clip and a
            // draw of 5 give 7 s.
            curEmoDelay = On_PlayEmotion(name, EmotionPosition(name)) + Rand.Range(MinEmoDelay, MaxEmoDelay);
        }
    }
}
