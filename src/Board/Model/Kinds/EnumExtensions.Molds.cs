/*
 * Finds the mold that an element or a cover feeds. The ToMoldKind forms are strict: named kinds
 * get their mold, other defined kinds give None, and the excepted kinds and undefined numbers
 * throw. The FedMoldKind forms test for their exceptions first and only then call the strict ones,
 * so what they catch gives None without reaching the throwing arm. The colour matters for marbles
 * alone, whose molds MarbleMoldKind picks.
 */
using static Quillbrook.Board.Model.M3ElementKind;

namespace Quillbrook.Board.Model;

public static partial class EnumExtensions
{
    /// <summary>Fails for jelly and fillers; <see cref="FedMoldKind(M3ElementKind, M3Color)"/> does not.</summary>
    public static M3MoldKind ToMoldKind(this M3ElementKind kind, M3Color color) => kind switch
    {
        Marble => MarbleMoldKind(color),
        Cherry => M3MoldKind.Cherry,
        Souvenir or BigSouvenir => M3MoldKind.Souvenir,
        Trash => M3MoldKind.Trash,
        M3ElementKind.Box => M3MoldKind.Box,
        Fireworks => M3MoldKind.Fireworks,
        IceCube => M3MoldKind.Ice,
        GoldGround => M3MoldKind.Gold,
        HoneyPot => M3MoldKind.Honeypot,
        EvoBomb2 => M3MoldKind.EvoBomb2,
        EvoBomb3 => M3MoldKind.EvoBomb3,
        EvoBomb4 => M3MoldKind.EvoBomb4,
        not (BigSouvenirFiller or JellyCube or MatchAroundWholeFiller) when Enum.IsDefined(kind) => M3MoldKind.None,
        _ => throw NotDefined.Error($"mold kind for kind {kind}"),
    };

    /// <summary>Fails for jelly; <see cref="FedMoldKind(M3ElementBlockerKind)"/> does not.</summary>
    public static M3MoldKind ToMoldKind(this M3ElementBlockerKind kind) => kind switch
    {
        M3ElementBlockerKind.Ice => M3MoldKind.Ice,
        M3ElementBlockerKind.Gold => M3MoldKind.Gold,
        not M3ElementBlockerKind.Jelly when Enum.IsDefined(kind) => M3MoldKind.None,
        _ => throw NotDefined.Error($"mold kind for kind {kind}"),
    };

    /// <summary>The mold that a destroyed element feeds. Jelly and fillers feed none.</summary>
    public static M3MoldKind FedMoldKind(this M3ElementKind kind, M3Color color) =>
        kind == JellyCube || kind.IsMulticellFillerKind() ? M3MoldKind.None : kind.ToMoldKind(color);

    /// <summary>The mold that a destroyed cover feeds. Jelly feeds none.</summary>
    public static M3MoldKind FedMoldKind(this M3ElementBlockerKind kind) =>
        kind == M3ElementBlockerKind.Jelly ? M3MoldKind.None : kind.ToMoldKind();

    /// <summary>
    /// Arms are tried from the top, so the IsDefined arm catches only colours not named above it.
    /// Marble1 and None are defined and give M3MoldKind.None, while a number outside the
    /// enumeration throws. A new colour therefore feeds no mold, without an error, until it gets an
    /// arm of its own.
    /// </summary>
    private static M3MoldKind MarbleMoldKind(M3Color color) => color switch
    {
        M3Color.Marble2 => M3MoldKind.Pig,
        M3Color.Marble3 => M3MoldKind.RedBird,
        M3Color.Marble4 => M3MoldKind.Mouse,
        M3Color.Marble5 => M3MoldKind.Owl,
        M3Color.Marble6 => M3MoldKind.Cat,
        M3Color.Marble7 => M3MoldKind.Chicken,
        M3Color.Marble8 => M3MoldKind.Rabbit,
        M3Color.Marble9 => M3MoldKind.Frog,
        M3Color.Marble10 => M3MoldKind.Fox,
        M3Color.Coin => M3MoldKind.Coin,
        M3Color.Chameleon => M3MoldKind.Chameleon,
        _ when Enum.IsDefined(color) => M3MoldKind.None,
        _ => throw NotDefined.Error($"mold kind for marble color {color}"),
    };
}
