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
        M3Element element = Kind switch
        {
            M3ElementKind.Heart => new M3HeartsElem(),
            M3ElementKind.HeartPair => new M3HeartPair(),
            M3ElementKind.Cupcake => new M3CupcakeElem(),
            M3ElementKind.Mold => new M3MoldElem(),
            M3ElementKind.MatchAround => new MatchAroundElement(),
            M3ElementKind.Spring => new M3SpringElement(),
            _ => new M3Element(),
        };
        (element.kind, element.color, element.timerValue) = (Kind, Color, TimerValue);
        element.SetLives(Lives);
        element.blocker = Blocker is { } blocker ? new M3ElementBlocker(blocker) : null;
        return element;
    }
}
