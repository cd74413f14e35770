/*
 * Decides whether two plays ended in the same boards and notes where they differ. The overload for
 * levels pairs tiers by index and then the screen states, the one for tiers walks the grid, and
 * those for cells and elements judge a single slot. A failure below turns Success false in the
 * result above it, while the walk goes on to collect later differences.
 */
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

/// <summary>Compares boards. Both sides are treated alike; the player passes the replay first.</summary>
public static class TestLevelStateComparer
{
    public static CellCompareResult Compare(TestLevelCellState? first, TestLevelCellState? second)
    {
        var result = new CellCompareResult();
        if (first == null || second == null)
        {
            // At least one side is null here, so this is true only when both are: two empty slots
            // match, a lone cell fails.
            result.Success = first == second;
            return result;
        }

        // Presence is compared first; kind and lives count only where both sides have the cover,
        // so a blocker with 2 lives differs from the same kind with 1.
        bool differs = (first.Blocker == null) != (second.Blocker == null)
            || (first.DynamicBlocker == null) != (second.DynamicBlocker == null)
            || (first.Blocker is { } a && second.Blocker is { } b
                && (a.cellBlockerKind != b.cellBlockerKind || a.lives != b.lives))
            || (first.DynamicBlocker is { } c && second.DynamicBlocker is { } d
                && (c.kind != d.kind || c.lives != d.lives));
        result.Success = !differs;
        return result;
    }

    public static ElementCompareResult Compare(TestLevelElementState? first, TestLevelElementState? second)
    {
        var result = new ElementCompareResult();
        if (first == null || second == null)
        {
            result.Success = first == second;
            return result;
        }

        // Each flag is worked out separately, so several can be set at once, as when both colour
        // and lives differ.
        if (first.Kind != second.Kind || first.Color != second.Color || first.Lives != second.Lives
            || first.TimerValue != second.TimerValue)
        {
            result.Success = false;
            result.DifferentKind = first.Kind != second.Kind;
            result.DifferentColor = first.Color != second.Color;
            result.DifferentLives = first.Lives != second.Lives;
        }

        if ((first.Blocker == null) != (second.Blocker == null))
        {
            result.Success = false;
        }
        else if (first.Blocker is { } a && second.Blocker is { } b
            && (a.elemBlockerKind != b.elemBlockerKind || a.lives != b.lives))
        {
            result.Success = false;
            result.DifferentBlocker = true;
        }

        return result;
    }

    public static TierCompareResult Compare(TestLevelTierState first, TestLevelTierState second)
    {
        var result = new TierCompareResult();
        // Boards of different sizes fail with both lists empty; past this check the first board's
        // counts bound the loops for both.
        if (first.MaxRowCount != second.MaxRowCount || first.MaxColCount != second.MaxColCount)
        {
            result.Success = false;
            return result;
        }

        for (int row = 0; row < first.MaxRowCount; row++)
        {
            for (int col = 0; col < first.MaxColCount; col++)
            {
                var at = new Position(row, col);
                // SlotOf gives null outside a grid, so one smaller than its counts reads as empty
                // slots instead of throwing.
                var cells = Compare(
                    TestLevelTierState.SlotOf(first.Cells, row, col), TestLevelTierState.SlotOf(second.Cells, row, col));
                if (!cells.Success)
                {
                    result.Success = false;
                    result.DifferentCells.Add(new(at, cells));
                }

                // Judged apart from the cells, so one position can appear in both lists.
                var elements = Compare(
                    TestLevelTierState.SlotOf(first.Elements, row, col),
                    TestLevelTierState.SlotOf(second.Elements, row, col));
                if (!elements.Success)
                {
                    result.Success = false;
                    result.DifferentElements.Add(new(at, elements));
                }
            }
        }

        return result;
    }

    public static LevelCompareResult Compare(TestLevelState first, TestLevelState second)
    {
        // Unequal counts fail but the shared tiers are still compared: 3 against 2 gives two tier
        // results.
        var result = new LevelCompareResult { Success = first.Tiers.Count == second.Tiers.Count };
        if ((first.ScreenState == null) != (second.ScreenState == null))
        {
            result.Success = false;
            return result;
        }

        for (int i = 0; i < Math.Min(first.Tiers.Count, second.Tiers.Count); i++)
        {
            var tier = Compare(first.Tiers[i], second.Tiers[i]);
            result.TierResults.Add(tier);
            result.Success &= tier.Success;
        }

        // Both screen states are present or both missing by now, which is why the second needs no
        // check; with both missing, the result's field stays null.
        if (first.ScreenState is { } screen)
        {
            result.ScreenStateCompareResult = Compare(screen, second.ScreenState!);
            result.Success &= result.ScreenStateCompareResult.Success;
        }

        return result;
    }
}
