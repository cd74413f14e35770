/*
 * Checks a tier record step by step and throws a LevelFormatException at the first fault, with the
 * tier's name in front. Check makes one validator for each tier present, and CheckTier runs the
 * steps in an order that matters: the size comes first because addresses are measured against it,
 * and null entries are refused before later steps read the records. A missing array counts as
 * empty, except for a heart's path.
 */
namespace Quillbrook.Board.Model;

/// <summary>Refuses a record from which no board can be built, before any of it is built.</summary>
internal sealed partial class LevelValidator
{
    private readonly M3TierModel tier;
    private readonly string tierName;

    private LevelValidator(M3TierModel tier, string tierName) => (this.tier, this.tierName) = (tier, tierName);

    /// <summary>
    /// A tier that is null is skipped, so a level may have fewer than three.
    /// </summary>
    public static void Check(M3LevelModel level)
    {
        Check(level.FirstTier, $"Level {level.Udid}, tier 1");
        Check(level.SecondTier, $"Level {level.Udid}, tier 2");
        Check(level.ThirdTier, $"Level {level.Udid}, tier 3");
    }

    public static void Check(M3TierModel? tier, string tierName)
    {
        if (tier != null)
        {
            new LevelValidator(tier, tierName).CheckTier();
        }
    }

    private void CheckTier()
    {
        if (tier.MaxRowCount is < 0 or > M3Tier.MaxSize || tier.MaxColumnCount is < 0 or > M3Tier.MaxSize)
        {
            throw Fault($"the size {tier.MaxRowCount} x {tier.MaxColumnCount} is outside 0 to {M3Tier.MaxSize}");
        }

        CheckOnBoard(tier.Cells, "cell");
        CheckOnBoard(tier.Elements, "element");
        CheckOnBoard(tier.HorizontalWalls, "wall");
        CheckOnBoard(tier.VerticalWalls, "wall");
        // Portals are checked only for null entries here, not for their addresses.
        CheckNoGaps(tier.Portals, "portal");
        Array.ForEach(tier.Cells ?? [], CheckTopaz);
        Array.ForEach(tier.Elements ?? [], CheckElement);
        CheckValues();
        // Relies on the null checks above, as it reads each cell and element without testing it.
        CheckOnCells();
    }

    // The editor takes away what stands on a cell with the cell, so a piece over a hole is a damaged file; the board
    // would be built around a piece that it cannot place.
    private void CheckOnCells()
    {
        // A set of addresses, so each element needs one lookup and not a search through the cells.
        var cells = (tier.Cells ?? []).Select(cell => (cell.Row, cell.Column)).ToHashSet();
        if ((tier.Elements ?? []).FirstOrDefault(element => !cells.Contains((element.Row, element.Column))) is { } adrift)
        {
            throw Fault($"the element at {Address(adrift)} lies on no cell");
        }
    }

    private void CheckTopaz(M3CellModel cell)
    {
        if (cell.Topaz is not { } topaz)
        {
            return;
        }

        // Only the top-left cell stores a topaz; one stored elsewhere would vanish on the next save.
        if (topaz.Row != cell.Row || topaz.Column != cell.Column)
        {
            throw Fault($"the topaz of the cell at {Address(cell)} says that it lies at {Address(topaz)}");
        }

        if (topaz.Width < 1 || topaz.Height < 1)
        {
            throw Fault($"the topaz at {Address(topaz)} has the size {topaz.Height} x {topaz.Width}");
        }

        // The whole rectangle has to fit, not just its top-left corner. The size is known to be at
        // least 1 by 1 here.
        CheckOnBoard(topaz, "topaz", topaz.Height, topaz.Width);
    }

    private void CheckElement(M3ElementModel element)
    {
        // The kind is printed as a number because an undefined one has no name.
        if (element.Kind == M3ElementKind.None || !Enum.IsDefined(element.Kind))
        {
            throw Fault($"the element at {Address(element)} has the unknown kind {(int)element.Kind}");
        }

        if (element.Kind == M3ElementKind.Heart)
        {
            // A heart held in another record class gives null here and is refused like one with an
            // empty path.
            var path = (element as M3HeartsElementModel)?.Lines;
            if (path is null or [])
            {
                throw Fault($"the heart at {Address(element)} has no path");
            }

            CheckOnBoard(path, "heart path");
        }
    }

    /// <summary>
    /// Nulls are refused first, since the loop reads the address of each record.
    /// </summary>
    private void CheckOnBoard(IReadOnlyList<M3EntityModel>? records, string what)
    {
        CheckNoGaps(records, what);
        foreach (var record in records ?? [])
        {
            CheckOnBoard(record, what, height: 1, width: 1);
        }
    }

    /// <summary>
    /// On 8 rows a height of 2 allows rows 0 to 6, as 8 - 2 = 6. Taking the height from the row
    /// count, and not adding it to the row, keeps a huge stored value from overflowing. On a board
    /// of 0 rows no record passes.
    /// </summary>
    private void CheckOnBoard(M3EntityModel record, string what, int height, int width)
    {
        if (record.Row < 0 || record.Row > tier.MaxRowCount - height
            || record.Column < 0 || record.Column > tier.MaxColumnCount - width)
        {
            throw Fault($"the {what} at {Address(record)} is off the {tier.MaxRowCount} x {tier.MaxColumnCount} board");
        }
    }

    private void CheckNoGaps(IReadOnlyList<M3EntityModel?>? records, string what)
    {
        // A null list makes the comparison false and so passes.
        if (records?.Contains(null) == true)
        {
            throw Fault($"a {what} entry is null");
        }
    }

    private LevelFormatException Fault(string fault) => new($"{tierName}: {fault}.");

    private static string Address(M3EntityModel record) => $"row {record.Row}, column {record.Column}";
}
