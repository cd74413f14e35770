namespace Quillbrook.Editor.Constructor;

/// <summary>
/// The level editor: it holds the edited level and the tier shown on the construction grid, the views that draw
/// that tier, the chain being drawn and one undo stack for each tier, and it decides what every click means. The
/// screen around it (<see cref="IConstructorSurface"/>) shows the grid, the palette and the settings.
/// </summary>
public sealed partial class LevelConstructor : Component, ILevelGridCellDelegate
{
    /// <summary>Parent of every view of the shown tier; hidden while a play-test runs and while the editor is off.</summary>
    public Node? levelContainer;

    /// <summary>The screen around the board; null while the editor runs on its own, as in a test.</summary>
    public IConstructorSurface? Surface;

    /// <summary>The item that follows the pointer and is placed by a click.</summary>
    public IEditorCursor? m_cursorItem;

    /// <summary>Set while the editor writes the tier's values into its own controls; their handlers then do nothing.</summary>
    public bool isConfiguringUI;

    /// <summary>A portal entrance whose exit is still to be placed.</summary>
    public M3Portal? curEnterPortal;

    private M3Level? m_level;
    private M3Tier? m_curTier;
    private bool isLevelRunning;
    private bool isConstructorActive;

    /// <summary>The edited level; null while none is open.</summary>
    public M3Level? ActiveLevel => m_level;

    /// <summary>The tier on the grid: one of the open level's three, or null.</summary>
    public M3Tier? CurrentTier => m_curTier;

    /// <summary>Only valid while a tier is shown.</summary>
    public int MaxRowCount => m_curTier!.MaxRowCount;

    /// <inheritdoc cref="MaxRowCount"/>
    public int MaxColCount => m_curTier!.MaxColCount;

    /// <summary>1, 2 or 3: the tier last opened; -1 until one was. Closing the level keeps it.</summary>
    public int curSelectedTier { get; private set; } = -1;

    /// <summary>The tier copied with Ctrl+C; it outlives the level it came from.</summary>
    public M3TierModel? copiedTierData { get; set; }

    public bool IsConstructorActive => isConstructorActive;

    public bool CanLeaveLevel() => m_level is not { haveUnsavedChanges: true };

    public bool CanBeSaved() => !isLevelRunning && curEnterPortal == null;

    public bool CanBePlayed() => m_level != null && m_curTier != null && curEnterPortal == null && !isLevelRunning;

    public bool LevelIsRunning() => isLevelRunning;

    public void SetConstructorActivated(bool activeFlag)
    {
        isConstructorActive = activeFlag;
        if (levelContainer != null)
        {
            levelContainer.Active = activeFlag;
        }
    }

    public void ConstructorLevelRunned(bool isRunned)
    {
        isLevelRunning = isRunned;
        if (levelContainer != null)
        {
            levelContainer.Active = !isRunned;
        }
    }

    /// <summary>Ends a play-test from outside: the caller then switches the editor off and on again.</summary>
    public void ClearLevelRunning() => isLevelRunning = false;

    /// <summary>The match-around piece and those of its block to its right, below and below right.</summary>
    public HashSet<MatchAroundElement> GetMatchAroundGroup(MatchAroundElement element)
    {
        HashSet<MatchAroundElement> group = [element];
        foreach (var step in new[] { Position.Right, Position.Down, Position.DownRight })
        {
            var at = element.Position + step;
            if (GetElementAt(at.Row, at.Column) is MatchAroundElement piece)
            {
                group.Add(piece);
            }
        }

        return group;
    }

    /// <summary>The element at the position; null off the shown tier.</summary>
    public M3Element? GetElementAt(int row, int col) =>
        m_curTier != null && new Index2D(row, col).IsValid(m_curTier.MaxRowCount, m_curTier.MaxColCount)
            ? m_curTier.elements[row, col]
            : null;

    /// <inheritdoc cref="GetElementAt(int, int)"/>
    public M3Element? GetElementAt(Position at) => GetElementAt(at.Row, at.Column);

    /// <summary>The cell at the position; null for a hole and off the shown tier.</summary>
    public M3Cell? GetCellAt(int row, int col) => m_curTier?.CellAt(row, col);

    protected override void OnCreated()
    {
        levelContainer ??= Node.AddChild("Level");
        EnsureContainers();
    }
}
