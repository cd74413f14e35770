namespace Quillbrook.Board.Model;

/// <summary>A piece on the board. It holds no rules: the engine moves, hits and removes it.</summary>
public class M3Element : M3Entity
{
    public bool justDropped;

    /// <summary>Cells fallen straight, and diagonally, in the current refill.</summary>
    public int cellsDropped, cellsSlided;

    /// <summary>Seconds that the last step of the fall took.</summary>
    public float lastDropDuration;
    public bool lastDropIsSlide;
    public bool lastSlideIsLeft;

    /// <summary>The flow time after which the element may be selected again.</summary>
    public float selectionAvailableDelay;
    public bool canWakeUp = true;

    /// <summary>Placed by the level, not spawned.</summary>
    public bool isPredefined;
    public M3Direction animationGravity = M3Direction.Down;
    public M3ElementKind kind;
    public M3Color color;
    public int lives = 1;
    public int timerValue;
    public M3ElementBlocker? blocker;
    public readonly LiveTimings liveTimings = new();

    public M3Element() => ResetLiveTimings(0);

    /// <summary>A copy with no record of lives yet.</summary>
    public M3Element(M3Element element) => Config(element);

    public override void Reset()
    {
        base.Reset();
        justDropped = lastDropIsSlide = lastSlideIsLeft = isPredefined = false;
        cellsDropped = cellsSlided = timerValue = 0;
        lastDropDuration = selectionAvailableDelay = 0;
        canWakeUp = true;
        animationGravity = M3Direction.Down;
        kind = M3ElementKind.None;
        color = M3Color.None;
        blocker = null;
        SetLives(1);
    }

    public void SetLives(int value)
    {
        lives = value;
        ResetLiveTimings(0);
    }

    public void ResetLiveTimings(float delay = 0) => liveTimings.Restart(delay, lives);

    public void DecreaseLiveAt(float timing)
    {
        lives = Math.Max(lives - 1, 0);
        liveTimings.Record(timing, lives);
    }

    /// <inheritdoc cref="LiveTimings.At"/>
    public int GetLivesAtTiming(float timing, bool inc = false) => liveTimings.At(timing, inc, lives);

    /// <summary>Copies another element but for its flow times. If that has no cover, this one keeps its own.</summary>
    public void Config(M3Element element)
    {
        (row, col) = (element.row, element.col);
        kind = element.kind;
        color = element.color;
        lives = element.lives;
        timerValue = element.timerValue;
        lastDropDuration = element.lastDropDuration;
        lastDropIsSlide = element.lastDropIsSlide;
        lastSlideIsLeft = element.lastSlideIsLeft;
        cellsDropped = element.cellsDropped;
        cellsSlided = element.cellsSlided;
        isPredefined = element.isPredefined;
        selectionAvailableDelay = element.selectionAvailableDelay;
        canWakeUp = element.canWakeUp;
        if (element.blocker != null)
        {
            blocker = new M3ElementBlocker(element.blocker);
        }
    }

    public void Config(M3ElementModel model)
    {
        base.Config(model);
        kind = model.Kind;
        color = model.Color;
        lives = model.Lives;
        timerValue = model.TimerValue;
        ConfigBlocker(model.Blocker);
    }

    public override M3ElementModel CreateModelInstance() => new();

    public override M3ElementModel ToModel()
    {
        var model = (M3ElementModel)base.ToModel();
        model.Kind = kind;
        model.Color = color;
        model.Lives = lives;
        model.TimerValue = timerValue;
        model.Blocker = blocker?.ToModel();
        return model;
    }

    public override string ToString() => $"[{col}, {row}] {kind}";

    internal void ConfigBlocker(M3ElementBlockerModel? model)
    {
        if (model != null)
        {
            blocker = new M3ElementBlocker();
            blocker.Config(model);
        }
    }
}
