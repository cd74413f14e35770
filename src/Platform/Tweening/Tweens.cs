namespace Quillbrook.Platform.Tweening;

/// <summary>Makes tweens and plays those that belong to no sequence.</summary>
public static class Tweens
{
    private static readonly List<Tween> Roots = [];

    // How many listed tweens know each target, so that killing a target's tweens, as every view does when it is
    // taken from the pool, reads the list only when one might be there: a final blow's frame lists hundreds.
    private static readonly Dictionary<object, int> ListedByTarget = new(ReferenceEqualityComparer.Instance);

    static Tweens() => StaticState.OnReset(() =>
    {
        Roots.Clear();
        ListedByTarget.Clear();
    });

    /// <summary>How many tweens are alive outside sequences, paused ones included.</summary>
    public static int ActiveCount => Roots.Count(IsLiveRoot);

    public static Sequence Sequence() => new();

    /// <summary>
    /// Makes room for this many tweens outside sequences at once. Every new tween is one until the next frame, even
    /// one inserted into a sequence, so a frame that makes hundreds would otherwise grow the list then.
    /// </summary>
    public static void MakeRoom(int count)
    {
        Roots.EnsureCapacity(count);
        ListedByTarget.EnsureCapacity(count);
    }

    public static Tween Delay(float seconds, Action action) => Progress(seconds, static _ => { }).OnComplete(action);

    /// <summary>
    /// Hands the eased progress, 0 to 1, to <paramref name="apply"/>; <paramref name="readStart"/> runs just before
    /// the first time.
    /// </summary>
    public static Tween Progress(float duration, Action<float> apply, Action? readStart = null) =>
        new FunctionTween(duration, apply, readStart);

    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        To(get, set, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(get, set, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(get, set, end, duration, Color.LerpUnclamped);

    /// <summary>Runs a number between two known values.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Hands out an amount in portions, so that the tween adds to others on the same value.</summary>
    public static Tween By(Action<float> add, float amount, float duration) =>
        Offset(portion => add(portion.X), t => new Vector2(amount * t, 0), duration);

    /// <inheritdoc cref="By(Action{float}, float, float)"/>
    public static Tween By(Action<Vector2> add, Vector2 amount, float duration) =>
        Offset(add, t => amount * t, duration);

    /// <summary>Follows an offset, given for each progress, by handing out its changes.</summary>
    public static Tween Offset(Action<Vector2> add, Func<float, Vector2> offsetAt, float duration)
    {
        var given = Vector2.Zero;
        return Progress(duration, Apply, () => given = Vector2.Zero);

        void Apply(float progress)
        {
            var offset = offsetAt(progress);
            add(offset - given);
            given = offset;
        }
    }

    /// <summary>Kills the tweens of a target. Those inside a sequence are the sequence's business.</summary>
    public static void Kill(object? target, bool complete = false)
    {
        if (target is null || !ListedByTarget.ContainsKey(target))
        {
            return;
        }

        for (int i = 0, count = Roots.Count; i < count; i++)
        {
            if (Roots[i].Target == target && IsLiveRoot(Roots[i]))
            {
                Roots[i].Kill(complete);
            }
        }
    }

    /// <summary>A mark for <see cref="KillSince"/>: what has been made so far.</summary>
    public static int Made => Roots.Count;

    /// <summary>
    /// Kills every tween made since the mark, sequences and all, and those that dying ones make, so that work that ran
    /// within one frame leaves none behind: the list drops none before the frame's tweens advance.
    /// </summary>
    public static void KillSince(int mark)
    {
        for (var i = mark; i < Roots.Count; i++)
        {
            if (IsLiveRoot(Roots[i]))
            {
                Roots[i].Kill();
            }
        }
    }

    /// <summary>
    /// Plays the tweens made since the mark on by the seconds, as a frame would, for work that plays its own tweens
    /// within one frame; those that they make wait for the next call.
    /// </summary>
    public static void AdvanceSince(int mark, float seconds)
    {
        for (int i = mark, count = Roots.Count; i < count; i++)
        {
            if (IsLiveRoot(Roots[i]))
            {
                Roots[i].Advance(seconds, seconds);
            }
        }
    }

    public static void KillAll(bool complete = false)
    {
        for (int i = 0, count = Roots.Count; i < count; i++)
        {
            if (IsLiveRoot(Roots[i]))
            {
                Roots[i].Kill(complete);
            }
        }
    }

    internal static void Add(Tween tween)
    {
        Roots.Add(tween);
        tween.IsListed = true;
        Recount(tween);
    }

    /// <summary>Counts a listed tween under its target, and no longer under one it had.</summary>
    internal static void Recount(Tween tween)
    {
        var target = tween.IsListed ? tween.Target : null;
        if (ReferenceEquals(target, tween.CountedAs))
        {
            return;
        }

        if (tween.CountedAs is { } counted && ListedByTarget.TryGetValue(counted, out var count))
        {
            if (count > 1)
            {
                ListedByTarget[counted] = count - 1;
            }
            else
            {
                ListedByTarget.Remove(counted);
            }
        }

        if (target is not null)
        {
            ListedByTarget[target] = ListedByTarget.GetValueOrDefault(target) + 1;
        }

        tween.CountedAs = target;
    }

    internal static void Update(float scaledSeconds, float unscaledSeconds)
    {
        // Tweens that callbacks make wait for the next frame.
        for (int i = 0, count = Roots.Count; i < count; i++)
        {
            if (IsLiveRoot(Roots[i]))
            {
                Roots[i].Advance(scaledSeconds, unscaledSeconds);
            }
        }

        Roots.RemoveAll(Unlist);
    }

    private static bool IsLiveRoot(Tween tween) => tween.IsActive && tween.Parent is null;

    private static bool Unlist(Tween tween)
    {
        tween.IsListed = IsLiveRoot(tween);
        if (!tween.IsListed)
        {
            Recount(tween);
            tween.Unlisted();
        }

        return !tween.IsListed;
    }

    private static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix)
    {
        var start = end;
        return Progress(duration, t => set(t == 1 ? end : mix(start, end, t)), () => start = get());
    }
}
