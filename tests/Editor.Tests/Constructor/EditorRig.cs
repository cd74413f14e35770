using Quillbrook.Board.Prototypes;
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Tests.Constructor;

/// <summary>The constructor on a headless host with the board's real views, showing an open level.</summary>
internal sealed class EditorRig : IDisposable
{
    public EditorRig(int rows = 8, int columns = 8, bool filled = true)
    {
        Host = new TestHost();
        var config = BoardContent.CreateConfig();
        Editor = Stage.Active.Add(new Node("Constructor")).Add(new LevelConstructor { BoardConfig = config });
        Host.Step();
        Level = new M3Level { levelName = "Test", version = "0.0.1", udid = 1 };
        Level.Create(rows, columns);
        foreach (var tier in new[] { Level.firstTier, Level.secondTier, Level.thirdTier })
        {
            tier.colors = [M3Color.Marble1, M3Color.Marble2, M3Color.Marble3];
            for (int r = 0; filled && r < rows; r++)
            {
                for (int c = 0; c < columns; c++)
                {
                    tier.cells[r, c] = new M3Cell { row = r, col = c };
                }
            }
        }

        Editor.ShowLevel(Level);
    }

    public TestHost Host { get; }

    public LevelConstructor Editor { get; }

    public M3Level Level { get; }

    public M3Tier Tier => Editor.CurrentTier!;

    public EditorCursor Cursor(PaletteItemKind kind, M3ElementKind elem = M3ElementKind.None, int level = 1)
    {
        var cursor = new EditorCursor { kind = kind, elemKind = elem, curLevel = level };
        Editor.m_cursorItem = cursor;
        return cursor;
    }

    /// <summary>One press of the left button on a cell part, then its release.</summary>
    public bool Click(int row, int col, LevelGridCellSide side = LevelGridCellSide.kCenter)
    {
        var done = Editor.AddObjectToCell(new Position(row, col), side, true);
        Editor.AddFinished(new Position(row, col));
        return done;
    }

    /// <summary>One press held over the cells in turn, then released over the last.</summary>
    public void Drag(params (int Row, int Col)[] cells)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            Editor.AddObjectToCell(new Position(cells[i].Row, cells[i].Col), LevelGridCellSide.kCenter, i == 0);
        }

        Editor.AddFinished(new Position(cells[^1].Row, cells[^1].Col));
    }

    public bool Erase(int row, int col, LevelGridCellSide side = LevelGridCellSide.kCenter) =>
        Editor.RemoveObjectFromCell(new Position(row, col), side);

    /// <summary>The shown tier as it would be stored.</summary>
    public string Stored() => LevelJson.Write(Tier.ToModel());

    /// <summary>The level written to a file and read back as the library does, through the checks of a save.</summary>
    public M3Level Reloaded()
    {
        var path = Path.Join(App.DataFolder, "rig-level.json");
        LevelsUtils.SaveLevel(LevelLocation.File, path, Level.ToModel());
        var copy = new M3Level();
        copy.Config(LevelsUtils.LoadLevel(LevelLocation.File, path));
        return copy;
    }

    public void Dispose() => Host.Dispose();
}
