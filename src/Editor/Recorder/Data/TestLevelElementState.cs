namespace Quillbrook.Editor.Recorder.Data;

/// <summary>What a replay must reproduce of one element.</summary>
public class TestLevelElementState
{
    public M3ElementKind Kind;
    public M3Color Color;
    public int Lives;
    public int TimerValue;
    public M3ElementBlocker? Blocker;

    public TestLevelElementState()
    {
    }

    public TestLevelElementState(M3Element element)
    {
        (Kind, Color, Lives, TimerValue) = (element.kind, element.color, element.lives, element.timerValue);
        Blocker = element.blocker is { } blocker ? new M3ElementBlocker(blocker) : null;
    }

    /// <summary>An element of the class that its kind needs, holding exactly the stored values.</summary>
    public M3Element ToM3Element()
    {
        // Fireworks and the pieces of two by two are classes of their own too, or the board copies them as plain ones.
        var element = ElementFactory.Create(Kind);
        (element.kind, element.color, element.timerValue) = (Kind, Color, TimerValue);
        element.SetLives(Lives);
        element.blocker = Blocker is { } blocker ? new M3ElementBlocker(blocker) : null;
        return element;
    }
}
