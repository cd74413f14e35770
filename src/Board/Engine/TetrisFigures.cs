/*
 * Links each four-cell shape to its cells and to the goal that counts it. A caller turns a goal
 * into its shapes with ShapesOf, then tests offsets of each with Covers. Both lean on the numeric
 * order of TetrisFigureType, which indexes the table and bounds the ranges in GoalOf.
 */
namespace Quillbrook.Board.Engine;

/// <summary>The four-cell shapes that shape goals ask for, in every orientation.</summary>
internal static class TetrisFigures
{
    /// <summary>Rows from the top, indexed by <see cref="TetrisFigureType"/>.</summary>
    private static readonly string[][] Shapes =
    [
        ["XXXX"],
        ["X", "X", "X", "X"],
        ["XXX", ".X."],
        [".X", "XX", ".X"],
        ["X.", "XX", "X."],
        [".X.", "XXX"],
        ["XX", "XX"],
        ["X.", "XX", ".X"],
        [".X", "XX", "X."],
        ["XX.", ".XX"],
        [".XX", "XX."],
        ["XXX", "X.."],
        ["XXX", "..X"],
        ["..X", "XXX"],
        ["X..", "XXX"],
        ["XX", "X.", "X."],
        ["XX", ".X", ".X"],
        ["X.", "X.", "XX"],
        [".X", ".X", "XX"],
    ];

    public static M3TaskKind GoalOf(TetrisFigureType type) => type switch
    {
        TetrisFigureType.HorLine or TetrisFigureType.VertLine => M3TaskKind.TetrisLine,
        >= TetrisFigureType.LetterTDown and <= TetrisFigureType.LetterTUp => M3TaskKind.TetrisT,
        TetrisFigureType.Square => M3TaskKind.TetrisSquare,
        >= TetrisFigureType.LetterS1 and <= TetrisFigureType.LetterS4 => M3TaskKind.TetrisS,
        >= TetrisFigureType.LetterG1 and <= TetrisFigureType.LetterG8 => M3TaskKind.TetrisG,
        _ => M3TaskKind.None,
    };

    /// <summary>
    /// Relies on the shape goals being consecutive in M3TaskKind, from TetrisS to TetrisLine.
    /// </summary>
    public static bool IsShapeGoal(M3TaskKind goal) => goal is >= M3TaskKind.TetrisS and <= M3TaskKind.TetrisLine;

    /// <summary>
    /// Filters the table's indices through GoalOf, so TetrisT gives values 2 to 5.
    /// </summary>
    public static IEnumerable<TetrisFigureType> ShapesOf(M3TaskKind goal) =>
        Enumerable.Range(0, Shapes.Length).Cast<TetrisFigureType>().Where(type => GoalOf(type) == goal);

    /// <summary>Whether the shape has a cell at this offset from its top left corner.</summary>
    public static bool Covers(TetrisFigureType type, Index2D offset)
    {
        // None is -1 and has no row, so it must not be passed.
        string[] rows = Shapes[(int)type];
        // The corner is that of the bounding box and may be empty: LetterTLeft covers row 1,
        // column 0, but not row 0, column 0.
        return offset.IsValid(rows.Length, rows[0].Length) && rows[offset.r][offset.c] == 'X';
    }
}
