using System.Collections;

namespace Quillbrook.Board.Engine;

// Fades the whole board out and in.
public sealed partial class M3EngineLine
{
    private Routine? setBoardAlphaRoutine;

    /// <param name="duration">Seconds for the full way; a board that is half faded takes half of them.</param>
    public void FadeOutBoard(float duration) => StartBoardFade(0f, duration);

    public void ResetBoardFadeOut(float duration) => StartBoardFade(1f, duration);

    private void StartBoardFade(float value, float duration)
    {
        StopRoutine(setBoardAlphaRoutine);
        setBoardAlphaRoutine = StartRoutine(SetBoardAlphaRoutine(value, duration));
    }

    private IEnumerator SetBoardAlphaRoutine(float value, float duration)
    {
        var board = match3Container.GetOrAdd<OpacityGroup>();
        float start = board.Opacity;
        float seconds = duration * Math.Abs(value - start);
        for (float elapsed = Clock.DeltaTime; elapsed < seconds; elapsed += Clock.DeltaTime)
        {
            board.Opacity = Maths.Lerp(start, value, elapsed / seconds);
            yield return null;
        }

        board.Opacity = value;
    }
}
