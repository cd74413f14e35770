namespace Quillbrook.Board.Engine;

// Which element may follow which in a chain.
public sealed partial class M3EngineLine
{
    /// <summary>The shortest chain, line or group that makes a move.</summary>
    public int MinMatchLength = 2;

    public static int GetKiteCount(M3ElementKind kind) => Array.IndexOf(EvoBombKinds, kind) + 1;

    /// <summary>The kites that a bomb releases when it goes off in a chain of bombs.</summary>
    public static int GetKiteCount(M3Element element) => GetKiteCount(element.kind);

    public bool IsElementSelectable(M3Element element) =>
        (element.kind == M3ElementKind.Marble || ElemKindIsExplosiveBonus(element.kind))
        && (element.blocker == null || IsElementBlockerSelectable(element.blocker))
        && (eatenByBushElements.Count == 0 || !eatenByBushElements.ContainsValue(element));

    public bool IsElementBlockerSelectable(M3ElementBlocker blocker) =>
        blocker.elemBlockerKind is not (M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly);

    /// <param name="previous">The chain's last element, or none to start a chain.</param>
    /// <param name="selectedCount">The chain's length so far; -1 when a search asks.</param>
    public bool ElementCanBeSelectedFrom(M3Element element, M3Element? previous, int selectedCount)
    {
        if (!IsElementSelectable(element) || (previous != null && !IsElementSelectable(previous)))
        {
            return false;
        }

        if (previous == null || M3DataHelper.KindIsBonus(element.kind))
        {
            return selectedCount <= 0;
        }

        return !M3DataHelper.KindIsBonus(previous.kind)
            && CanJoin(element, previous)
            && ConnectionCanBeCreatedFromTo(element.row, element.col, previous.row, previous.col, checkWalls: true);
    }

    /// <summary>With walls checked, only straight neighbours connect; without, diagonal ones do too.</summary>
    public bool ConnectionCanBeCreatedFromTo(int r, int c, int lR, int lC, bool checkWalls)
    {
        if (Math.Abs(r - lR) > 1 || Math.Abs(c - lC) > 1)
        {
            return false;
        }

        if (!checkWalls)
        {
            return true;
        }

        return r == lR
            ? GetWallAt(lR, Math.Max(lC, c), horizontal: false, leftUp: true) == null
            : c == lC && GetWallAt(Math.Max(lR, r), lC, horizontal: true, leftUp: true) == null;
    }

    public bool CellCanBeConnectedFrom(M3Cell cell, M3Cell previous, bool checkWalls) =>
        ConnectionCanBeCreatedFromTo(cell.row, cell.col, previous.row, previous.col, checkWalls);

    /// <summary>Three bombs that form a chain, in its order; failing that two, or none.</summary>
    public List<M3Element> GetSelectableSuperBonus()
    {
        var bombs = GetAllBombsOnField();
        List<M3Element> pair = [];
        foreach (var first in bombs)
        {
            foreach (var second in bombs.Where(bomb => bomb != first && Touch(first, bomb)))
            {
                var third = bombs.Find(
                    bomb => bomb != first && bomb != second && (Touch(second, bomb) || Touch(bomb, first)));
                if (third != null)
                {
                    return Touch(second, third) ? [first, second, third] : [second, first, third];
                }

                pair = pair.Count > 0 ? pair : [first, second];
            }
        }

        return pair;

        bool Touch(M3Element bomb, M3Element other) => ElementCanBeSelectedFrom(bomb, other, -1);
    }

    /// <summary>Bombs join only bombs; anything else joins its own colour or a chameleon.</summary>
    private static bool CanJoin(M3Element element, M3Element previous)
    {
        bool isBomb = M3DataHelper.KindIsEvoBomb(element.kind);
        bool followsBomb = M3DataHelper.KindIsEvoBomb(previous.kind);
        if (isBomb || followsBomb)
        {
            return isBomb && followsBomb;
        }

        return (element.color, previous.color) switch
        {
            (M3Color.None, _) or (_, M3Color.None) => false,
            (M3Color.Chameleon, _) or (_, M3Color.Chameleon) => true,
            var (color, previousColor) => color == previousColor,
        };
    }
}
