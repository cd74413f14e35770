namespace Quorvi.UI.Helpers;

/// <summary>For views whose animator, or any of whose clips, may be missing.</summary>
internal static class ClipPlayerExtensions
{
    public static float? LengthOf(this ClipPlayer? animator, string clip) => animator?.GetState(clip)?.Length;

    public static bool TryReplay(this ClipPlayer? animator, string clip) =>
        animator is not null && animator.HasState(clip) && animator.Replay(clip);

    /// <summary>Goes to the pose at the end of a clip: at once, or by playing it if it is not there already.</summary>
    public static void SwitchTo(this ClipPlayer animator, string clip, bool immediately, bool isChange)
    {
        if (immediately)
        {
            animator.Stop();
            animator.Sample(clip, 1);
        }
        else if (isChange)
        {
            animator.Replay(clip);
        }
    }
}
