namespace Quillbrook.Board.Engine;

/// <summary>A tier cannot be played. The message says why, in words fit for the level's designer.</summary>
public sealed class InvalidTierException(string message) : Exception(message)
{
    internal static void ThrowIfAny(string? problem)
    {
        if (problem != null)
        {
            throw new InvalidTierException(problem);
        }
    }
}
