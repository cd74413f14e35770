namespace Quillbrook.Board.Visual.Tutorial;

// The hand's endless loops of taps.
public sealed partial class TutorialEngineVisualizer
{
    /// <summary>None, with a warning, when the element has no view on the board to tap.</summary>
    public Tween? CreateElementClickSequence(M3Element element, string clickAnimation, float delayBefore, float delayAfter)
    {
        if (GetElementCanvasPosition(element) is not null)
        {
            return CreateClickSequence(() => GetElementCanvasPosition(element), clickAnimation, delayBefore, delayAfter);
        }

        Log.Warning($"The tutorial's hand has no {element.kind} at ({element.row}, {element.col}) to tap.");
        return null;
    }

    /// <summary>
    /// Waits, taps, waits, and starts again until it is killed. The place is asked afresh at every tap, so that the
    /// hand keeps to its target when the window changes size; a target that has gone gets no tap.
    /// </summary>
    public Tween CreateClickSequence(Func<Vector3?> place, string clickAnimation, float delayBefore, float delayAfter) =>
        Tweens.Sequence()
            .AppendInterval(delayBefore)
            .AppendCallback(() =>
            {
                if (place() is { } position)
                {
                    Tap(position, clickAnimation);
                }
            })
            .AppendInterval(delayAfter)
            .SetLoops(Tween.Endless);

    /// <summary>A loop of a step shown again replaces the one before, which would otherwise tap on for ever.</summary>
    private void StartTapLoop(string key, Tween? loop)
    {
        RemoveTutorialTweenForKey(key);
        if (loop != null)
        {
            tutorialTweens[key] = loop;
        }
    }

    public void RemoveTutorialTweenForKey(string key)
    {
        if (tutorialTweens.Remove(key, out var tween))
        {
            tween.Kill();
        }
    }

    public void ResetAllTutorialSequences()
    {
        foreach (var tween in tutorialTweens.Values)
        {
            tween.Kill();
        }

        tutorialTweens.Clear();
    }

    /// <summary>Whether a tap loop runs under that key.</summary>
    public bool HasTapLoop(string key) => tutorialTweens.ContainsKey(key);

    // A board without the named effect shows no hand, which is no reason to stop the step.
    private void Tap(Vector3 position, string clickAnimation)
    {
        if (Visualizer?.CreateEffectNamed(clickAnimation, Vector2.Zero) is not { } effect)
        {
            return;
        }

        effect.Node.SetParent(ClickContainer);
        effect.Node.LocalPosition = new Vector2(position.X, position.Y);
        effect.Show();
    }
}
