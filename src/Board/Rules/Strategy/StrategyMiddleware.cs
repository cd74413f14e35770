namespace Quillbrook.Board.Rules.Strategy;

/// <summary>Attached to a strategy, it is told of the player's touches and swaps.</summary>
public class StrategyMiddleware
{
    public IMatchStrategy? Strategy { get; private set; }

    public virtual void OnEnable(IMatchStrategy strategy) => Strategy = strategy;

    public virtual void OnDisable()
    {
    }

    /// <summary>The element is null for a touch beside the board.</summary>
    public virtual void OnElementTouched(M3Element? element)
    {
    }

    /// <summary>A bonus that is fired in place is reported as swapped with itself.</summary>
    public virtual void OnElementsSwap(M3Element first, M3Element second)
    {
    }
}
