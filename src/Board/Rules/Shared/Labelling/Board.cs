using System.Globalization;

namespace Quillbrook.Board.Rules.Shared.Labelling;

/// <summary>A grid of labels, by column x and row y.</summary>
public sealed class Board(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Row by row; null where a position is in no group.</summary>
    public Label?[] Labels { get; } = new Label?[width * height];

    public string DebugView => ToString();

    /// <summary>Null off the grid.</summary>
    public Label? GetLabel(int x, int y) => new Index2D(y, x).IsValid(Height, Width) ? Labels[x + (y * Width)] : null;

    public void SetLabel(int x, int y, Label? label) => Labels[x + (y * Width)] = label;

    public void Clear() => Array.Clear(Labels);

    /// <summary>One line a row, with the name of each position's group, or 0.</summary>
    public override string ToString()
    {
        var names = Array.ConvertAll(
            Labels, label => (label?.GetRoot().Name ?? 0).ToString(CultureInfo.InvariantCulture));
        int digits = names.Select(name => name.Length).DefaultIfEmpty().Max();
        return string.Concat(
            names.Select((name, i) => name.PadLeft(digits) + ((i + 1) % Width == 0 ? " \n" : " ")));
    }
}
