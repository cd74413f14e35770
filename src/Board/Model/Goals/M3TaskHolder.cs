using static Quillbrook.Board.Model.M3TaskKind;

namespace Quillbrook.Board.Model;

/// <summary>A goal as a level designs it.</summary>
public sealed class M3TaskHolder(M3TaskKind kind, M3Color color, int target)
{
    /// <summary>The colours that the level editor steps through.</summary>
    public static readonly M3Color[] marbleColors =
    [
        M3Color.Marble2, M3Color.Marble8, M3Color.Marble4, M3Color.Marble10, M3Color.Marble9, M3Color.Marble3,
        M3Color.Marble7, M3Color.Marble5, M3Color.Marble6, M3Color.Chameleon,
    ];

    /// <summary>The kinds that the level editor steps through.</summary>
    public static readonly M3TaskKind[] taskKinds =
    [
        PseudoMarble, Cupcake, EvoBomb2, EvoBomb3, EvoBomb4, M3TaskKind.Box, Fireworks, Bush, Granite, Ground, Ice, Kite, Spring,
        Lightning, Trash, Vine, MatchAround, ColorizedBlocker,
    ];

    public M3TaskKind kind = kind;
    public M3Color color = color;
    public int target = target;

    public M3TaskHolder()
        : this(None, M3Color.None, 0)
    {
    }

    public bool IsDummy => kind == None && color == M3Color.None && target == 0;

    public bool IsMarbleTask => kind is MarbleOne or MarbleTwo or MarbleThree or PseudoMarble;

    /// <summary>Whether the goal counts obstacles or special pieces.</summary>
    public bool IsBlockerTask => kind is Cupcake or Trash or MatchAround or MatchAroundWhole or EvoBomb2 or EvoBomb3
        or EvoBomb4 or Mold or M3TaskKind.Box or Fireworks or Bush or Granite or Ground or Ice or Crown or Vine
        or ColorizedBlocker or Kite or Spring or Lightning;

    /// <summary>Whether a level may design this goal. Snow, souvenirs and the like come from the board alone.</summary>
    public bool IsValid =>
        (IsBlockerTask || (IsMarbleTask && IsColorForMarbleTask(color))) && (target > 0 || kind.IsAutomaticGoal());

    public static bool IsColorForMarbleTask(M3Color color) =>
        color is (>= M3Color.Marble1 and <= M3Color.Coin) or M3Color.Chameleon;

    /// <summary>Steps to the next goal on offer (the previous when <c>dec</c>): each colour, then each kind.</summary>
    public void Shift(bool dec)
    {
        int step = dec ? -1 : 1;
        if (IsMarbleTask)
        {
            kind = PseudoMarble;
            int nextColor = Array.IndexOf(marbleColors, color) + step;
            if (nextColor >= 0 && nextColor < marbleColors.Length)
            {
                color = marbleColors[nextColor];
                return;
            }
        }

        int nextKind = Array.IndexOf(taskKinds, kind) + step;
        kind = nextKind < 0 ? taskKinds[^1] : taskKinds[nextKind % taskKinds.Length];
        color = kind == PseudoMarble ? marbleColors[dec ? ^1 : 0] : M3Color.None;
    }
}
