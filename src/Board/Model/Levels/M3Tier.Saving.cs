/*
 * Builds the storable record of a tier from its live grids and holders. ToModel copies the plain
 * values and flattens the grids, then hands the same model to SaveGoals and SaveSpawners, which
 * fill the numbered slots. Grid slots that are null yield no record, so each record has to carry
 * its own address. The tier itself is only read.
 */
namespace Quillbrook.Board.Model;

public sealed partial class M3Tier
{
    /// <summary>The record of this tier. Elements on holes, and goals and spawners not valid, are left out.</summary>
    public M3TierModel ToModel()
    {
        var model = new M3TierModel
        {
            MaxRowCount = MaxRowCount,
            MaxColumnCount = MaxColCount,
            TurnLimit = turnLimit,
            TimeLimit = timeLimit,
            Colors = [.. colors],
            Cells = [.. cells.OfType<M3Cell>().Select(cell => cell.ToModel())],
            Elements = [.. StoredElements().Select(element => element.ToModel())],
            HorizontalWalls = [.. horWalls.OfType<M3Wall>().Select(wall => wall.ToModel())],
            VerticalWalls = [.. vertWalls.OfType<M3Wall>().Select(wall => wall.ToModel())],
            Portals = [.. cells.OfType<M3Cell>().Select(cell => cell.portalEnter?.ToModel()).OfType<M3PortalModel>()],
        };
        SaveGoals(model);
        SaveSpawners(model);
        return model;
    }

    /// <summary>
    /// Goes row by row over the positions that have a cell, so elements is read at the same address
    /// as cells and must cover it. A HeartPair piece gets no element record.
    /// </summary>
    private IEnumerable<M3Element> StoredElements() => CellPositions()
        .Select(at => elements[at.Row, at.Column])
        .OfType<M3Element>()
        .Where(element => element.kind != M3ElementKind.HeartPair);

    private void SaveGoals(M3TierModel model)
    {
        (model.Task1Kind, model.Marble1Color, model.Marble1Goal) = Stored(task1);
        (model.Task2Kind, model.Marble2Color, model.Marble2Goal) = Stored(task2);
        (model.Task3Kind, model.Marble3Color, model.Marble3Goal) = Stored(task3);
        model.TetrisS = Figure(tetrisSCount, tetrisSColor);
        model.TetrisT = Figure(tetrisTCount, tetrisTColor);
        model.TetrisSquare = Figure(tetrisSquareCount, tetrisSquareColor);
        model.TetrisG = Figure(tetrisGCount, tetrisGColor);
        model.TetrisLine = Figure(tetrisLineCount, tetrisLineColor);

        // A task that is not valid empties its own slot and the others keep their numbers: with
        // only task2 invalid, task3 is still stored as the third.
        static (M3TaskKind, M3Color, int) Stored(M3TaskHolder task) =>
            task.IsValid ? (task.kind, task.color, task.target) : (M3TaskKind.None, M3Color.None, 0);

        // A count of 0 or less gives null and drops the colour with it; a count of 3 gives a
        // record with both.
        static TetrisModel? Figure(int count, M3Color color) =>
            count > 0 ? new TetrisModel { Count = count, Color = color } : null;
    }

    private void SaveSpawners(M3TierModel model)
    {
        (model.Spawner1Kind, model.Spawner1IceKind, model.Spawner1Count, model.Spawner1Rate) = Stored(spawner1);
        (model.Spawner2Kind, model.Spawner2IceKind, model.Spawner2Count, model.Spawner2Rate) = Stored(spawner2);
        (model.Spawner3Kind, model.Spawner3IceKind, model.Spawner3Count, model.Spawner3Rate) = Stored(spawner3);

        // The four values are replaced together, so an invalid spawner leaves no count or rate
        // behind.
        static (M3SpawnKind, M3SpawnKind, int, int) Stored(M3SpawnHolder spawner) => spawner.IsValid
            ? (spawner.kind, spawner.iceKind, spawner.count, spawner.rate)
            : (M3SpawnKind.None, M3SpawnKind.None, 0, 0);
    }
}
