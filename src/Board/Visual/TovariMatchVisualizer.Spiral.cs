/*
 * Flies one view to its target as a routine that advances once per frame. The first loop carries
 * the centre of the orbit from start to target while the radius grows, the second circles the
 * target while it shrinks, and CreateElementMoveTween then settles the view in its cell. Every
 * stage first checks Flying, so the flight stops touching a view that no longer belongs to the
 * element.
 */
using System.Collections;

namespace Quillbrook.Board.Visual;

// The spiral flight: out in widening circles, then in on the target.
public sealed partial class TovariMatchVisualizer
{
    private const float SpiralPhaseDuration = 1.25f;
    private const float SpiralMaxRadius = 20;
    private const int SpiralLiftRows = 8;

    /// <summary>Starts at once and off the timeline; the last move takes <paramref name="duration"/>.</summary>
    /// <returns>Null when the element has no view.</returns>
    public Routine? StartSpiralMoveRoutine(M3Element elem, float duration, Vector2 targetPos, int row, Ease ease) =>
        GetElementView(elem) is { } view ? StartRoutine(SpiralMove(elem, view, duration, targetPos, row, ease)) : null;

    private IEnumerator SpiralMove(
        M3Element elem, M3ElementView view, float duration, Vector2 targetPos, int row, Ease ease)
    {
        var (start, restingScale, col) = (view.Node.LocalPosition, view.Node.LocalScale, elem.col);
        var (speed, growth, radius) = (Rand.Range(1f, 5f), Rand.Range(0.01f, 0.05f), 0f);

        // Compares the view itself, since the element may have been given another one meanwhile.
        bool Flying() => GetElementView(elem) == view;
        // The angle follows the clock, so the orbit runs on without a jump between the loops; at
        // speed 5 a circle takes about 1.26 seconds.
        Vector2 Orbit() => new Vector2(MathF.Cos(Clock.Time * speed), MathF.Sin(Clock.Time * speed)) * radius;

        view.SetSortOrder(GetSortOrderForElementAtRow(row + SpiralLiftRows, col));
        view.Node.TweenScale(restingScale * Rand.Range(1.2f, 1.5f), SpiralPhaseDuration);
        for (var elapsed = 0f; elapsed < SpiralPhaseDuration && Flying();)
        {
            elapsed += Clock.DeltaTime;
            var progress = Maths.Clamp01(elapsed / SpiralPhaseDuration);
            view.Node.LocalPosition = Vector2.Lerp(start, targetPos, progress) + Orbit();
            // Growth is added per frame: 75 frames at 0.05 give a radius of 3.75.
            radius += radius <= SpiralMaxRadius ? growth : 0;
            yield return null;
        }

        if (Flying())
        {
            view.Node.TweenScale(restingScale, SpiralPhaseDuration);
        }

        for (var elapsed = 0f; elapsed < SpiralPhaseDuration && Flying(); elapsed += Clock.DeltaTime)
        {
            view.Node.LocalPosition = targetPos + Orbit();
            radius -= radius > 0 ? growth : 0;
            yield return null;
        }

        if (Flying())
        {
            view.SetSortOrder(GetSortOrderForElementAtRow(row, col));
            CreateElementMoveTween(elem, duration, targetPos, row, ease, changeSortOrder: false);
        }
    }
}
