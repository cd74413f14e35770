using static Quillbrook.Board.Model.M3ElementKind;

namespace Quillbrook.Board.Model;

/// <summary>Classifies element kinds, and names and places their views.</summary>
public static partial class M3DataHelper
{
    /// <summary>Whether the element blocks its cell by itself, without a cover.</summary>
    public static bool KindIsSelfBlocker(this M3ElementKind kind) => kind is M3ElementKind.Box or Granite or Ground or Bush
        or ImmortalBush or Fireworks or IceCube or GoldGround or HoneyPot or Cupcake or StaticGranite or Mold
        or JellyCube or MatchAround or MatchAroundWhole or MatchAroundWholeFiller;

    /// <summary>Whether neighbours of the kind are drawn as one joined shape.</summary>
    public static bool IsElementTileable(this M3Element? element) =>
        element?.kind is Ground or Bush or ImmortalBush or GoldGround or Cupcake or Mold or MatchAround;

    public static bool IsElementBlockerTilable(this M3ElementBlocker? blocker) =>
        blocker?.elemBlockerKind == M3ElementBlockerKind.Vine;

    /// <summary>Whether connected pieces of the kind make one object.</summary>
    public static bool IsElementGroup(this M3ElementKind kind) => kind is Cupcake or Mold or MatchAround;

    public static bool KindIsLikeMarble(this M3ElementKind kind) => kind is Marble;

    /// <summary>Bombs are not counted here: see <see cref="KindIsEvoBomb"/>.</summary>
    public static bool KindIsBonus(this M3ElementKind kind) => kind is Spring or Kite or Lightning;

    public static bool KindIsEvoBomb(this M3ElementKind kind) => kind is EvoBomb2 or EvoBomb3 or EvoBomb4;

    public static bool IsNeedColorTint(this M3ElementKind kind, M3Color color) =>
        kind is Lightning or ColorizedBlocker && color != M3Color.None;

    /// <summary>The neighbour of a colour in the goal colours' cycle: the previous one when <c>dec</c>.</summary>
    public static M3Color NextColorForMarbleTask(M3Color color, bool dec)
    {
        var cycle = M3TaskHolder.marbleColors;
        int next = Array.IndexOf(cycle, color) + (dec ? -1 : 1);
        return next < 0 ? cycle[^1] : cycle[next % cycle.Length];
    }
}
