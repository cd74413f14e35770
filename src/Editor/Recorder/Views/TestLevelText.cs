using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>How a row of a test names the test's level: as it stands, or marked while the library does not hold it.</summary>
public static class TestLevelText
{
    /// <summary>Follows the level's name on a row whose level the library does not hold.</summary>
    public const string NoSuchLevel = ": not in the library";

    /// <param name="color">The label's own colour, for a level that the library holds.</param>
    public static void Show(Label label, string? level, bool found, Color color, Color missingColor)
    {
        label.Text = (level ?? "") + (found ? "" : NoSuchLevel);
        label.Color = found ? color : missingColor;
    }
}
