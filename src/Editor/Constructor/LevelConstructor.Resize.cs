namespace Quillbrook.Editor.Constructor;

// Changing the size of the shown tier.
public sealed partial class LevelConstructor
{
    public const int MaxTierSize = 12;

    /// <summary>Null when the text is a size that a tier may take (1 to 12), else the message to show.</summary>
    public static string? TierSizeProblem(string? text, out int size) => throw new NotImplementedException();

    /// <summary>
    /// Gives the shown tier a new size, keeping its top-left corner. Objects that the new edge would cut are removed
    /// whole, and the tier's undo history is dropped.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A size outside 1 to 12.</exception>
    public void ResizeTier(int rows, int columns) => throw new NotImplementedException();
}
