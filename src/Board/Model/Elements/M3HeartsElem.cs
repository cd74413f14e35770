namespace Quillbrook.Board.Model;

/// <summary>The head of two hearts that walk towards each other along a path.</summary>
public sealed class M3HeartsElem : M3AdvancedElement
{
    private const float HitSpacing = 0.01f;

    /// <summary>From this heart's cell to its pair's.</summary>
    public List<M3HeartsLine> wayPoints = [];

    /// <summary>Pending steps, earliest first; no two share a time.</summary>
    public List<M3HeartDelayedDamage> delayedDamage = [];

    private M3HeartPair _pair;

    public M3HeartsElem()
    {
        kind = M3ElementKind.Heart;
        _pair = new M3HeartPair(this);
    }

    public M3HeartsElem(M3HeartsElem other)
        : this() => ConfigHearts(other);

    public M3HeartPair PairedHeart => _pair;

    public void SetPair(M3HeartPair pair) => _pair = pair;

    public void ClearDamage() => delayedDamage.Clear();

    public void AddDamage(float delay, bool isHead)
    {
        int index = 0;
        for (; index < delayedDamage.Count && delayedDamage[index].delay <= delay; index++)
        {
            if (delayedDamage[index].delay == delay)
            {
                delay += HitSpacing;
            }
        }

        delayedDamage.Insert(index, new M3HeartDelayedDamage(delay, isHead));
    }

    /// <summary>Postpones the pending steps, keeping their spacing, so that none is before the given time.</summary>
    public void SetMinDamageTimings(float minDelay)
    {
        if (delayedDamage.Count == 0 || minDelay < delayedDamage[0].delay)
        {
            return;
        }

        float earliest = delayedDamage[0].delay;
        foreach (var hit in delayedDamage)
        {
            hit.delay = hit.delay - earliest + minDelay;
        }
    }

    public void CalcHeartWayAlignment() => WayAlignment.Align(wayPoints);

    public void Config(M3HeartsElementModel model)
    {
        base.Config(model);
        wayPoints.Clear();
        foreach (var point in model.Lines ?? [])
        {
            AddWayPoint(point.Row, point.Column);
        }

        if (wayPoints is [.., var last])
        {
            _pair = new M3HeartPair(this) { row = last.row, col = last.col };
            _pair.ConfigBlocker(model.PairedElementBlocker);
        }
    }

    /// <summary>Copies another heart, its path and its pair. The path's alignment is left to be computed.</summary>
    public void ConfigHearts(M3HeartsElem other)
    {
        Config(other);
        foreach (var point in other.wayPoints)
        {
            AddWayPoint(point.row, point.col);
        }

        _pair = new M3HeartPair(this);
        _pair.Config(other.PairedHeart);
    }

    public override M3HeartsElementModel CreateModelInstance() => new();

    public override M3HeartsElementModel ToModel()
    {
        var model = (M3HeartsElementModel)base.ToModel();
        model.Lines = [.. wayPoints.Select(point => point.ToModel())];
        model.PairedElementBlocker = _pair.blocker?.ToModel();
        return model;
    }

    private void AddWayPoint(int r, int c) => wayPoints.Add(new M3HeartsLine(r, c) { main = this });
}
