namespace Quillbrook.Board.Views;

/// <summary>The body states of views that come in the marble colours: a state's name, a dash and the colour's word.</summary>
public static class ColoredBody
{
    /// <summary>The colours that have body states of their own.</summary>
    public static readonly M3Color[] Colors =
        [M3Color.Marble3, M3Color.Marble4, M3Color.Marble5, M3Color.Marble7, M3Color.Marble9, M3Color.Marble10];

    /// <summary>Replays "idle-red" and the like from the start; nothing for a colour without a word or a missing state.</summary>
    public static void Play(ElementAnimator? animator, M3Color color, string state)
    {
        if (animator is not null && color.FindAnimationName() is { } word && animator.HasState($"{state}-{word}"))
        {
            animator.Replay($"{state}-{word}");
        }
    }
}
