/*
 * Sorts element kinds into groups and translates element kinds, colours and damage types into
 * goals, quests, shake reasons, animation names and yes-or-no rules. Each method is a pure lookup
 * on its argument, so no order of calls is needed. The tables differ on a value without a row:
 * goals and quests fall back to None, while shake reasons and the damage rules throw for a number
 * that the enumeration does not name.
 */
using static Quillbrook.Board.Model.M3ElementKind;

namespace Quillbrook.Board.Model;

/// <summary>
/// The tables that translate one of the board's enumerations into another. A value without a row is an error, unless
/// its table has a default.
/// </summary>
public static partial class EnumExtensions
{
    /// <summary>
    /// Takes in root kinds as well as fillers. MatchAround belongs here although it has no filler
    /// kind of its own.
    /// </summary>
    public static bool IsMulticellKind(this M3ElementKind kind) =>
        kind is BigSouvenir or BigSouvenirFiller or MatchAround or MatchAroundWhole or MatchAroundWholeFiller;

    public static bool IsMulticellFillerKind(this M3ElementKind kind) =>
        kind is BigSouvenirFiller or MatchAroundWholeFiller;

    /// <summary>Whether a goal counts the element's lives instead of its pieces.</summary>
    public static bool IsTaskCountLives(this M3ElementKind kind) => kind is MatchAroundWhole;

    /// <summary>
    /// Throws for anything but a filler, roots included: BigSouvenir has no row, so ask
    /// IsMulticellFillerKind first.
    /// </summary>
    public static M3ElementKind GetRootKindForFiller(this M3ElementKind kind) => kind switch
    {
        BigSouvenirFiller => BigSouvenir,
        MatchAroundWholeFiller => MatchAroundWhole,
        _ => throw new InvalidOperationException($"Unknown root kind for filler kind {kind}"),
    };

    /// <summary>
    /// Marble throws because marble goals have a separate task kind for each of the three slots, so
    /// the element kind alone cannot choose one. Fillers drop to None and leave the goal to their
    /// root: BigSouvenir gives Souvenir, BigSouvenirFiller gives None.
    /// </summary>
    public static M3TaskKind ToTaskKind(this M3ElementKind kind) => kind switch
    {
        Marble => throw new InvalidOperationException($"Task for {kind} is ambiguous"),
        GoldGround => throw new InvalidOperationException($"Task for {kind} is more then one"),
        Cherry => M3TaskKind.Cherry,
        Souvenir or BigSouvenir => M3TaskKind.Souvenir,
        Trash => M3TaskKind.Trash,
        M3ElementKind.Box => M3TaskKind.Box,
        Granite => M3TaskKind.Granite,
        Ground => M3TaskKind.Ground,
        Bush => M3TaskKind.Bush,
        Fireworks => M3TaskKind.Fireworks,
        IceCube => M3TaskKind.Ice,
        Heart => M3TaskKind.Hearts,
        Cupcake => M3TaskKind.Cupcake,
        StaticGranite => M3TaskKind.StaticGranite,
        Mold => M3TaskKind.Mold,
        MatchAround => M3TaskKind.MatchAround,
        MatchAroundWhole => M3TaskKind.MatchAroundWhole,
        ColorizedBlocker => M3TaskKind.ColorizedBlocker,
        EvoBomb2 => M3TaskKind.EvoBomb2,
        EvoBomb3 => M3TaskKind.EvoBomb3,
        EvoBomb4 => M3TaskKind.EvoBomb4,
        Spring => M3TaskKind.Spring,
        Kite => M3TaskKind.Kite,
        Lightning => M3TaskKind.Lightning,
        _ => M3TaskKind.None,
    };

    /// <summary>
    /// Coarser than ToTaskKind: Fireworks count as Box, and Heart, Cupcake and Mold have a goal but
    /// give None here. Cherry, Trash and StaticGranite come out equal, because their QuestKind
    /// names share the value 20.
    /// </summary>
    public static QuestKind ToQuestKind(this M3ElementKind kind) => kind switch
    {
        Marble => throw new InvalidOperationException($"Quest for {kind} is ambiguous"),
        GoldGround => throw new InvalidOperationException($"Quest for {kind} is more then one"),
        Cherry => QuestKind.Cherry,
        Souvenir or BigSouvenir => QuestKind.Souvenir,
        Trash => QuestKind.Trash,
        M3ElementKind.Box or Fireworks => QuestKind.Box,
        Granite => QuestKind.Granite,
        Ground => QuestKind.Ground,
        Bush => QuestKind.Bush,
        IceCube => QuestKind.Ice,
        StaticGranite => QuestKind.StaticGranite,
        EvoBomb2 => QuestKind.EvoBomb2,
        EvoBomb3 => QuestKind.EvoBomb3,
        EvoBomb4 => QuestKind.EvoBomb4,
        Spring => QuestKind.Spring,
        Kite => QuestKind.Kite,
        Lightning => QuestKind.Lightning,
        _ => QuestKind.None,
    };

    /// <summary>
    /// The multicell kinds other than BigSouvenir are shut out of the None row and throw, as does a
    /// number without a name.
    /// </summary>
    public static ShakeReason ToShakeReason(this M3ElementKind kind) => kind switch
    {
        EvoBomb2 => ShakeReason.Evobomb2,
        EvoBomb3 => ShakeReason.Evobomb3,
        EvoBomb4 => ShakeReason.Evobomb4,
        Spring => ShakeReason.Spring,
        Kite => ShakeReason.Kite,
        not (BigSouvenirFiller or MatchAround or MatchAroundWhole or MatchAroundWholeFiller)
            when Enum.IsDefined(kind) => ShakeReason.None,
        _ => throw NotDefined.Error($"Shake reason for element {kind}"),
    };

    /// <summary>
    /// For callers that cannot go on without a name: Marble3 gives "red", while Marble1, for which
    /// FindAnimationName returns null, throws.
    /// </summary>
    public static string ToAnimationName(this M3Color color) =>
        color.FindAnimationName() ?? throw NotDefined.Error($"animation name for color {color}");

    /// <summary>Null for a colour that has no animations of its own.</summary>
    public static string? FindAnimationName(this M3Color color) => color switch
    {
        M3Color.Marble3 => "red",
        M3Color.Marble4 => "blue",
        M3Color.Marble5 => "purple",
        M3Color.Marble7 => "yellow",
        M3Color.Marble9 => "green",
        M3Color.Marble10 => "orange",
        _ => null,
    };

    /// <summary>
    /// The check for a defined value comes first, so an unnamed number such as 2 throws instead of
    /// passing for a plain no.
    /// </summary>
    public static bool IsHidesFlyingObject(this M3DamageType type) => Enum.IsDefined(type)
        ? type is M3DamageType.BonusCombo or M3DamageType.ShovelThrow or M3DamageType.LightningBooster
        : throw NotDefined.Error($"for {type}");

    /// <summary>Whether the hit also damages the neighbours of what it destroys.</summary>
    public static bool CanDamageNearby(this M3DamageType type) => Enum.IsDefined(type)
        ? type is M3DamageType.Activation or M3DamageType.Lightning or M3DamageType.LightningBooster
        : throw NotDefined.Error($"nearby damage for damage type {type}");
}
