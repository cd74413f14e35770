/*
 * Translates goal kinds into the elements, covers and flying icons that belong to them, and
 * answers how a goal is counted or shown. An icon from ToFlyingObjectKind can be passed to
 * IsAlwaysHidden: Kite gives FlyingObjectKind.None, which counts as hidden. IsAutomaticGoal and
 * IsAlwaysHidden accept any defined value that they do not exclude, so a newly added goal is taken
 * as designed and a new icon as hidden, without an error. The excluded values throw: Worm, Cherry
 * and StaticGranite in the first, Turn, BonusSpawner, Worm, Crown and Vine in the second.
 */
using static Quillbrook.Board.Model.M3TaskKind;

namespace Quillbrook.Board.Model;

public static partial class EnumExtensions
{
    public static bool IsTaskCountLives(this M3TaskKind task) => task is MatchAroundWhole;

    /// <summary>Whether the goal's target is counted from the board instead of being designed.</summary>
    public static bool IsAutomaticGoal(this M3TaskKind task) => task switch
    {
        Bush or Ground or Vine => true,
        not (Worm or Cherry or StaticGranite) when Enum.IsDefined(task) => false,
        _ => throw NotDefined.Error($"for task {task}"),
    };

    /// <summary>
    /// Goals with no element listed, such as Snow or MarbleOne, reach the last arm. It throws by
    /// default; with throwOnFail false it gives None, so the caller can test for an element without
    /// catching an exception. Of the marble goals, PseudoMarble alone leads to Marble.
    /// </summary>
    public static M3ElementKind ToElementKind(this M3TaskKind task, bool throwOnFail = true) => task switch
    {
        Gold => M3ElementKind.GoldGround,
        Cupcake => M3ElementKind.Cupcake,
        Trash => M3ElementKind.Trash,
        MatchAround => M3ElementKind.MatchAround,
        Cherry => M3ElementKind.Cherry,
        MatchAroundWhole => M3ElementKind.MatchAroundWhole,
        EvoBomb2 => M3ElementKind.EvoBomb2,
        EvoBomb3 => M3ElementKind.EvoBomb3,
        EvoBomb4 => M3ElementKind.EvoBomb4,
        Mold => M3ElementKind.Mold,
        M3TaskKind.Box => M3ElementKind.Box,
        Fireworks => M3ElementKind.Fireworks,
        Bush => M3ElementKind.Bush,
        Granite => M3ElementKind.Granite,
        Ground => M3ElementKind.Ground,
        Ice => M3ElementKind.IceCube,
        PseudoMarble => M3ElementKind.Marble,
        StaticGranite => M3ElementKind.StaticGranite,
        ColorizedBlocker => M3ElementKind.ColorizedBlocker,
        Kite => M3ElementKind.Kite,
        Spring => M3ElementKind.Spring,
        Lightning => M3ElementKind.Lightning,
        _ => throwOnFail ? throw NotDefined.Error($"element kind for task {task}") : M3ElementKind.None,
    };

    /// <summary>
    /// Vine is the only goal that leads to a cover. Ice and Gold covers count towards goals in
    /// ToTaskKind, but those goals give kNone here and ToElementKind leads to their elements
    /// instead, so the two directions are not inverses.
    /// </summary>
    public static M3ElementBlockerKind ToElementBlockerKind(this M3TaskKind task) =>
        task == Vine ? M3ElementBlockerKind.Vine : M3ElementBlockerKind.kNone;

    /// <summary>
    /// None is a valid answer here and means that the goal has no flying icon; a goal without an
    /// arm, such as StaticGranite, throws. A new goal therefore has to be listed even when nothing
    /// flies for it.
    /// </summary>
    public static FlyingObjectKind ToFlyingObjectKind(this M3TaskKind task) => task switch
    {
        None or FooDummy or PseudoMarble or Kite or Spring or Lightning => FlyingObjectKind.None,
        MarbleOne => FlyingObjectKind.MarbleOne,
        MarbleTwo => FlyingObjectKind.MarbleTwo,
        MarbleThree => FlyingObjectKind.MarbleThree,
        Snow => FlyingObjectKind.Snow,
        Souvenir => FlyingObjectKind.Souvenir,
        Gold => FlyingObjectKind.Gold,
        Honey => FlyingObjectKind.Honey,
        Topaz => FlyingObjectKind.Topaz,
        Hearts => FlyingObjectKind.Heart,
        Cupcake => FlyingObjectKind.Cupcake,
        Trash => FlyingObjectKind.Trash,
        MatchAround => FlyingObjectKind.MatchAround,
        Worm => FlyingObjectKind.Worm,
        Cherry => FlyingObjectKind.Cherry,
        MatchAroundWhole => FlyingObjectKind.MatchAroundWhole,
        TetrisS => FlyingObjectKind.TetrisS,
        TetrisT => FlyingObjectKind.TetrisT,
        TetrisSquare => FlyingObjectKind.TetrisSquare,
        TetrisG => FlyingObjectKind.TetrisG,
        TetrisLine => FlyingObjectKind.TetrisLine,
        EvoBomb2 => FlyingObjectKind.EvoBomb2,
        EvoBomb3 => FlyingObjectKind.EvoBomb3,
        EvoBomb4 => FlyingObjectKind.EvoBomb4,
        Mold => FlyingObjectKind.Mold,
        M3TaskKind.Box => FlyingObjectKind.Box,
        Fireworks => FlyingObjectKind.Fireworks,
        Bush => FlyingObjectKind.Bush,
        Granite => FlyingObjectKind.Granite,
        Ground => FlyingObjectKind.Ground,
        Ice => FlyingObjectKind.Ice,
        Crown => FlyingObjectKind.Crown,
        Vine => FlyingObjectKind.Vine,
        ColorizedBlocker => FlyingObjectKind.ColorizedBlocker,
        _ => throw NotDefined.Error($"flying object kind for task {task}"),
    };

    /// <summary>Whether the goal is counted without an icon being seen to fly.</summary>
    public static bool IsAlwaysHidden(this FlyingObjectKind kind) => kind switch
    {
        FlyingObjectKind.MarbleOne or FlyingObjectKind.MarbleTwo or FlyingObjectKind.MarbleThree
            or FlyingObjectKind.Souvenir or FlyingObjectKind.Coin or FlyingObjectKind.Gold or FlyingObjectKind.Topaz
            or FlyingObjectKind.Checkmark or FlyingObjectKind.Heart or FlyingObjectKind.Trash
            or FlyingObjectKind.Cherry or FlyingObjectKind.MatchAround or FlyingObjectKind.MatchAroundWhole
            or FlyingObjectKind.ColorizedBlocker => false,
        not (FlyingObjectKind.Turn or FlyingObjectKind.BonusSpawner or FlyingObjectKind.Worm or FlyingObjectKind.Crown
            or FlyingObjectKind.Vine) when Enum.IsDefined(kind) => true,
        _ => throw NotDefined.Error($"for {kind}"),
    };
}
