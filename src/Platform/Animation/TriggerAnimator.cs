namespace Quillbrook.Platform.Animation;

/// <summary>
/// A clip player driven by triggers: a trigger restarts the clip of its name. A clip reports its end through
/// <see cref="PropertyClip.OnEnd"/>.
/// </summary>
public sealed class TriggerAnimator(params PropertyClip[] clips) : ClipPlayer(clips)
{
    /// <summary>The state to settle in after a triggered clip; without one the clip's last pose stays.</summary>
    public string? RestState { get; set; }

    public void SetTrigger(string trigger)
    {
        if (Replay(trigger) && RestState is not null)
        {
            PlayQueued(RestState);
        }
    }
}
