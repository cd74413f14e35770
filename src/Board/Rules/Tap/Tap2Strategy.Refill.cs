/*
 * Decides where elements fall and which colours new ones get. GetNextCell steps over holes, and
 * GetDropRow looks down a column for an empty cell, treating the bonus at bonusSpawnTarget as
 * passable. That field is set while a move makes its bonus and is invalid otherwise, which
 * switches the exception off. GenerateColorForElement weighs the level's colours by what lies
 * beside the new element.
 */
namespace JornBoard.Tap2;

// Elements fall straight, across holes, and past a bonus that has just been made.
public sealed partial class Tap2Strategy
{
    /// <summary>Where the running move leaves its bonus.</summary>
    private Position bonusSpawnTarget = Position.Invalid;

    public override bool IsSlideAllowed() => false;

    public override M3Cell? GetNextCell(int row, int column, Point direction)
    {
        for (var at = new Position(row, column).Shifted(direction); IsInBounds(at); at = at.Shifted(direction))
        {
            if (engine.GetCellAt(at) is { } cell)
            {
                return cell;
            }
        }

        return null;
    }

    public override bool IsDropShouldSkipBonus(int row, int column) =>
        bonusSpawnTarget == new Position(row, column) && engine.SomeElementsWillFallTo(row, column);

    public override int GetDropRow(int row, int column)
    {
        // The new bonus stays put while others are still due to fall to its cell.
        if (IsDropShouldSkipBonus(row, column))
        {
            return -1;
        }

        // The nearest empty cell wins; holes are passed and an ordinary element blocks. From row
        // 2, with a hole in row 3, the new bonus in row 4 and an empty cell in row 5, the result
        // is 5.
        for (var at = new Position(row + 1, column); IsInBounds(at); at += Position.Down)
        {
            if (engine.GetCellAt(at) is not null && engine.GetElementAt(at) is null)
            {
                return at.Row;
            }

            if (engine.GetElementAt(at) is not null && at != bonusSpawnTarget)
            {
                break;
            }
        }

        return -1;
    }

    public override M3Color GenerateColorForElement(M3Element element)
    {
        List<M3Color> beside =
        [
            .. element.Position.Sides()
                .Select(side => engine.GetElementAt(side)?.color ?? M3Color.None)
                .Where(color => color is >= M3Color.Marble1 and <= M3Color.Marble9 && engine.colors.Contains(color)),
        ];
        // Neighbouring colours were already limited to the level's own, so the union adds none and
        // drops repeats. A colour on two sides weighs the same as on one.
        List<M3Color> candidates = [.. beside.Union(engine.colors)];
        float assist = Tap2StrategyConfig.Required.DropAssistance;
        List<float> weights =
            candidates.ConvertAll(color => Tap2StrategyConfig.WeightOf(beside.Contains(color), assist));
        return Toolbox.WeightedRandom(candidates, weights, M3EngineRandom.Instance);
    }

    private bool IsInBounds(Position at) =>
        at.Row >= engine.StartRow && at.Row <= engine.EndRow
        && at.Column >= engine.StartCol && at.Column <= engine.EndCol;
}
