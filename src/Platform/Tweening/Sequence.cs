namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Tweens and callbacks placed at absolute times and played together. Steps at one time keep the order in which they
/// were placed. It can be added to while it plays; a step placed behind the play head catches up at once.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float lastAppendTime;

    // Whether every step starts no earlier than the one before it, so that a new one's place can be searched for.
    private bool isOrdered = true;

    internal Sequence()
        : base(0, Ease.Linear)
    {
    }

    /// <summary>Takes the tween over: it now plays, pauses and dies with this sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        if (tween.Parent is not null || tween == this)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        }

        if (IsActive && tween.IsActive)
        {
            tween.Parent = this;
            Place(new Step(Math.Max(atPosition, 0), tween, null));
        }

        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (IsActive)
        {
            Place(new Step(Math.Max(atPosition, 0), null, callback));
        }

        return this;
    }

    public Sequence Append(Tween tween)
    {
        lastAppendTime = LoopDuration;
        return Insert(LoopDuration, tween);
    }

    /// <summary>Starts the tween together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendTime, tween);

    public Sequence AppendCallback(Action callback)
    {
        lastAppendTime = LoopDuration;
        return InsertCallback(LoopDuration, callback);
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendTime = LoopDuration;
        ExtendTo(LoopDuration + seconds);
        return this;
    }

    /// <summary>Makes room for a child that has grown since it was inserted.</summary>
    internal void Refit(Tween child) => ExtendTo(steps.FindLast(step => step.Tween == child)!.End);

    private protected override void KillChildren()
    {
        foreach (var step in steps)
        {
            step.Tween?.Kill();
        }
    }

    /// <summary>Puts the step after the last one not yet reached that starts no later.</summary>
    private void Place(Step step)
    {
        int index = isOrdered ? FirstLaterThan(step.Start) : steps.Count;
        while (!isOrdered && index > reached && steps[index - 1].Start > step.Start)
        {
            index--;
        }

        // A step placed behind the play head, before steps already reached, breaks the order for good.
        isOrdered &= !float.IsNaN(step.Start) && (index == 0 || steps[index - 1].Start <= step.Start);
        steps.Insert(index, step);
        ExtendTo(step.End);
    }

    /// <summary>Where the unreached steps first start later than the time; they are in order of their start.</summary>
    private int FirstLaterThan(float start)
    {
        var (low, high) = (reached, steps.Count);
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            (low, high) = steps[middle].Start > start ? (low, middle) : (middle + 1, high);
        }

        return low;
    }

    private void ExtendTo(float end)
    {
        if (end > LoopDuration)
        {
            LoopDuration = end;
            Parent?.Refit(this);
        }
    }

    private sealed class Step(float start, Tween? tween, Action? callback)
    {
        public float Start => start;

        public float End => start + (tween?.Span ?? 0);

        public Tween? Tween => tween;

        public Action? Callback => callback;

        /// <summary>The pass in which the callback last ran; an overshooting ease crosses it more than once.</summary>
        public int LastPass { get; set; } = -1;
    }
}
