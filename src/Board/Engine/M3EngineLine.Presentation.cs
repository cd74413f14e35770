using System.Collections;

namespace Quillbrook.Board.Engine;

// The board as a picture: its views, its place on the screen, and the still preview.
public sealed partial class M3EngineLine
{
    private const float BorderInCells = 0.3f;

    /// <summary>The root of everything drawn; it slides when the tier changes.</summary>
    public Node match3Container = null!;

    /// <summary>Scaled and placed so that the board fits its panel.</summary>
    public Node match3ContainerOffset = null!;

    private Tween? boardSlide;

    /// <summary>Creates the views of the built tier, with a ring of placeholder cells that draws its frame.</summary>
    public IEnumerator CreateBoard()
    {
        yield return visualizer.ResetViews();
        lastInteractedElement = null;
        for (int row = startRow - 1; row <= endRow + 1; row++)
        {
            for (int col = startCol - 1; col <= endCol + 1; col++)
            {
                if (GetCellAt(row, col) is { } cell)
                {
                    yield return CreateViewsAt(cell);
                }
                else
                {
                    var placeholder = new M3Cell { row = row, col = col, isNoCell = true };
                    visualizer.CreateM3CellView(placeholder, levelTileKind, null, MaxRowCount);
                }
            }
        }
    }

    public void ConfigOffset() => ConfigOffset(needToSavePos: false);

    /// <summary>Fits the board into the screen's board panel; a small board is not blown up to fill it.</summary>
    /// <param name="needToSavePos">Change only the scale.</param>
    public void ConfigOffset(bool needToSavePos)
    {
        var panel = ui.GetBoardPanel();
        var canvas = ui.GetCanvas();
        var cellSize = BoardConfig.CellSize;
        float[] margins = GetSpawnersOffsets();
        Vector2 ScaleFor(int rows, int columns) => MatchTools.CalcBoardScaleToFitUI(
            canvas, panel, M3Camera, rows, columns, cellSize, BorderInCells * cellSize.X, margins);

        var defaults = MatchDependencies.Required;
        var scale = Vector2.Min(
            ScaleFor(endRow - startRow + 1, endCol - startCol + 1),
            ScaleFor(defaults.DefaultMaxRows - 1, defaults.DefaultMaxColumns - 1));
        match3ContainerOffset.LocalScale = scale;
        ui.SetScale(scale);
        if (!needToSavePos)
        {
            match3ContainerOffset.LocalPosition =
                MatchTools.CalcBoardPositionToFitUI(canvas, panel, M3Camera, scale, margins);
        }

        ConfigEffectsCulling();
    }

    /// <summary>The room that custom spawners need outside the board: top, right, bottom, left.</summary>
    public float[] GetSpawnersOffsets()
    {
        float[] offsets = new float[4];
        foreach (var cell in spawnerCells.Where(cell => cell.spawnerLevel > 0))
        {
            var (side, isOnEdge) = cell.gravity switch
            {
                M3Direction.Down => (0, cell.row == startRow),
                M3Direction.Left => (1, cell.col == endCol),
                M3Direction.Up => (2, cell.row == endRow),
                M3Direction.Right => (3, cell.col == startCol),
                _ => throw new NotImplementedException($"A spawner cannot face {cell.gravity}."),
            };
            if (isOnEdge)
            {
                offsets[side] = BoardConfig.SpawnerHeight;
            }
        }

        return offsets;
    }

    public void ConfigEffectsCulling()
    {
        float height = (2f * M3Camera.OrthographicSize) + visualizer.cullingBoundsOffset;
        visualizer.cullingBounds2D = new Bounds2D(Node.Position, new Vector2(height * M3Camera.Aspect, height));
    }

    public void SetM3ContainerActive(bool active) => match3Container.Active = active;

    public void MoveMatch3Field(Vector2 from, Vector2 to, float duration)
    {
        boardSlide?.Kill();
        match3Container.LocalPosition = from;
        boardSlide = match3Container.TweenLocalMove(to, duration).SetEase(switchTierMoveEase);
    }

    public void SetBackgroundActive(bool isActive) => ui.SetBackgroundActive(isActive);

    public List<Node> GetVisualContainers() => visualizer.GetVisualContainers();

    /// <summary>Shows a tier as a still board that has no goals and takes no input.</summary>
    public void LoadTierPreview(M3Tier tier) => LoadTierPreviewRoutine(tier).CompleteNow();

    public IEnumerator LoadTierPreviewRoutine(M3Tier tier)
    {
        InvalidTierException.ThrowIfAny(TierCheck.FindBuildProblem(tier));
        yield return ResetEngine(fullReset: true);
        attemptNumber = 0;
        TierIndex = 0;
        QueueTiers([tier]);
        SetCachedTier(tier);
        yield return ParseTier();
        yield return RunLevel();

        // No turn will play the timeline, and the board is hidden until that has ended.
        mainFlow.onComplete = null;
        mainFlow.Play();
        ConfigOffset();
        Tasks = [];
        gameState = M3GameState.None;
    }

    private IEnumerator CreateViewsAt(M3Cell cell)
    {
        var sample = cell.hasSpawner ? customSpawnerElements.GetValueOrDefault(cell.spawnerLevel) : null;
        visualizer.CreateM3CellView(cell, levelTileKind, sample, MaxRowCount);
        visualizer.UpdateCellBlockerView(cell, GetTopazCell(cell), levelTileKind, 0f);
        visualizer.UpdateCellDynamicBlockerView(cell, 0f);
        yield return BudgetPause();

        if (elements[cell.row, cell.col] is { } element)
        {
            element.animationGravity = cell.gravity;
            visualizer.CreateElementView(element);
        }

        yield return BudgetPause();
        foreach (var wall in new[] { horWalls[cell.row, cell.col], vertWalls[cell.row, cell.col] }.OfType<M3Wall>())
        {
            visualizer.CreateWallView(wall);
            yield return BudgetPause();
        }

        if (elemWays[cell.row, cell.col] is M3HeartsLine way)
        {
            visualizer.CreateHeartWayView(way);
        }
    }
}
