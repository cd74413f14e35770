namespace JornBoard;

/// <summary>A portal ring, which bounces when an element passes through it.</summary>
public sealed class PortalView : Component
{
    /// <summary>Has the states "bounce" and "Default".</summary>
    public ClipPlayer? Animation;

    public void PlayAnimation() => PortalMotion.Bounce(Animation);

    public void PlayIdle() => Animation?.Replay(ElementAnimator.kDefaultStateName);
}
