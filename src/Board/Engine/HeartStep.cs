namespace Quillbrook.Board.Engine;

/// <summary>One step of half a heart towards the other, as things stood before it was taken.</summary>
internal sealed class HeartStep
{
    public HeartStep(M3HeartsElem heart, M3HeartDelayedDamage queued)
    {
        Heart = heart;
        IsHead = queued.isHead;
        EndLine = heart.wayPoints[IsHead ? 0 : ^1];
        TargetLine = heart.wayPoints[IsHead ? 1 : ^2];
        From = Half.Position;
        Time = Math.Max(queued.delay, Half.flowDelay);
    }

    public M3HeartsElem Heart { get; }

    public bool IsHead { get; }

    /// <summary>The way point that the half leaves.</summary>
    public M3HeartsLine EndLine { get; }

    public M3HeartsLine TargetLine { get; }

    public Position From { get; }

    public float Time { get; }

    public M3Element Half => IsHead ? Heart : Heart.PairedHeart;

    public M3Element OtherHalf => IsHead ? Heart.PairedHeart : Heart;

    public Position To => TargetLine.Position;

    public M3Direction Direction => From.DirectionTo(To.Column == From.Column ? To : new Position(From.Row, To.Column));
}
