using static Quillbrook.Board.Model.M3ElementKind;

namespace JornBoard.Swap;

/// <summary>What the swap mode makes of each kind. It goes by these tables alone.</summary>
public static class SwapEnumExtensions
{
    public static bool CanSwap(this M3ElementKind kind) => kind is Souvenir or Trash || kind.CanShuffle();

    /// <summary>Whether a lightning fires when it is swapped with this kind.</summary>
    public static bool CanSwapWithLightning(this M3ElementKind kind) =>
        kind.CanSwap() && (kind is Marble or Trash || kind.IsBonus());

    public static bool CanShuffle(this M3ElementKind kind) => kind switch
    {
        Marble or EvoBombRandom or EvoBomb2 or EvoBomb3 or EvoBomb4 or Spring or Kite or Lightning => true,
        _ => Enum.IsDefined(kind) ? false : throw NotDefined.Error($"can swap for element {kind}"),
    };

    /// <summary>Of the evolving bombs, only the middle one is a bonus here.</summary>
    public static bool IsBonus(this M3ElementKind kind) => kind switch
    {
        EvoBomb3 or Spring or Kite or Lightning => true,
        _ => Enum.IsDefined(kind) ? false : throw NotDefined.Error($"for kind {kind}"),
    };

    /// <summary>The power that <see cref="SwapStrategy.GenerateBonus"/> turns into this bonus.</summary>
    public static int ToBonusPower(this M3ElementKind kind) => kind switch
    {
        Kite => 5,
        Spring => 7,
        EvoBomb3 => 9,
        Lightning => 11,
        _ => throw NotDefined.Error($"bonus power for kind {kind}"),
    };

    public static bool CanSwap(this M3ElementBlockerKind blockerKind) => Enum.IsDefined(blockerKind)
        ? blockerKind is M3ElementBlockerKind.kNone or M3ElementBlockerKind.Gold or M3ElementBlockerKind.Turn
        : throw NotDefined.Error($"can swap for element blocker {blockerKind}");

    public static bool CanMatch(this M3ElementBlockerKind blockerKind) => Enum.IsDefined(blockerKind)
        ? blockerKind != M3ElementBlockerKind.Jelly
        : throw NotDefined.Error($"can match for blocker {blockerKind}");
}
