/*
 * Builds a looping tween whose callback, Glow, creates the named effect over the element's cell
 * and sets off the view's idle action. The element is read when the callback runs, so the glow
 * goes to the row and column held then.
 */
namespace Quillbrook.Board.Visual;

/// <summary>Lets the element's cell glow and the element show off.</summary>
public sealed class HighlightEffectTween : TweenFactory_Element_TovriMatchVisualizer
{
    /// <summary>How long each glow takes to fade.</summary>
    public float Duration = 1;
    public float Delay = 0.1f;

    /// <summary>Must name an <see cref="M3CellGlowEffect"/>.</summary>
    public string EffectName = "Cell Glow Effect";
    public int Loops = 2;

    public override Tween Create(M3ElementView target, TovariMatchVisualizer value) =>
        Tweens.Sequence().InsertCallback(Delay, () => Glow(target, value)).SetLoops(Loops);

    public override float GetDuration() => (Duration + Delay) * Loops;

    private void Glow(M3ElementView view, TovariMatchVisualizer visualizer)
    {
        // A view that holds no element by now has no cell to light.
        if (view.ElemData is not { } element)
        {
            return;
        }

        var effect = visualizer.CreateEffectNamed(EffectName, visualizer.GenerateM3Position(element.row, element.col));
        // Null fails this test too, so it also throws.
        if (effect is not M3CellGlowEffect glow)
        {
            throw new InvalidOperationException($"The hint effect \"{EffectName}\" is not a cell glow.");
        }

        // Set before Show, so the glow starts with this fade time.
        glow.fadeOutDuration = Duration;
        glow.Show();
        view.ForceIdleAction();
    }
}
