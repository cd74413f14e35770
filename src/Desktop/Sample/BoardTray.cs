using Quillbrook.Board.Engine;
using Quillbrook.Board.Model;
using Quillbrook.Platform.Assets;

namespace Quillbrook.Desktop.Sample;

/// <summary>What the board lies on: a rounded, translucent tray and a calm checker under its cells.</summary>
internal sealed class BoardTray : Component
{
    /// <summary>Board units between the outer cells and the tray's edge.</summary>
    private const float Margin = 0.3f;

    private const int Order = -100;

    private readonly List<Node> squares = [];
    private SpriteRenderer? tray;

    /// <summary>Lays the tray under the tier that the engine has just built; the node must be the board's field.</summary>
    public void Lay(M3EngineLine engine)
    {
        Clear();
        var visualizer = engine.Visualizer;
        var cellSize = engine.BoardConfigProvider.config.CellSize;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var cell in engine.EnumerateCoordinates().Select(at => engine.GetCellAt(at)).OfType<M3Cell>())
        {
            var centre = visualizer.GenerateM3Position(cell.row, cell.col);
            (min, max) = (Vector2.Min(min, centre), Vector2.Max(max, centre));
            string tone = (cell.row + cell.col) % 2 == 0 ? "light" : "dark";
            var square = Node.AddChild("Square", new SpriteRenderer
            {
                Sprite = Sprites.Get($"play_checker_{tone}"),
                Size = cellSize,
                SortingLayer = "Background",
                SortingOrder = Order + 1,
            }).Node;
            square.LocalPosition = centre;
            squares.Add(square);
        }

        if (squares.Count == 0)
        {
            return;
        }

        tray ??= Node.AddChild("Tray", new SpriteRenderer
        {
            Sprite = Sprites.Get("play_board_tray"),
            Mode = SpriteMode.Sliced,
            SortingLayer = "Background",
            SortingOrder = Order,
        });
        tray.Size = max - min + cellSize + new Vector2(2 * Margin);
        tray.Node.LocalPosition = (min + max) / 2;
        tray.Node.Active = true;
    }

    public void Clear()
    {
        squares.ForEach(square => square.Destroy());
        squares.Clear();
        tray?.Node.Active = false;
    }
}
