/*
 * Answers questions about kinds by fixed tables, without any state: which covers can hold an
 * element, which element a frozen content stands for, and which picture shows a kind. The last two
 * end in a default case, so a kind added to an enum without a line here yields None or null and
 * raises no error. Picture names don't always follow the kind's name, as with HeartPair and
 * "heart_right", so they can't be derived from it.
 */
namespace Quillbrook.Editor.Constructor;

/// <summary>Kind rules that only the editor needs.</summary>
public static class ConstructorExtensions
{
    /// <summary>Ice and jelly can hold a frozen element.</summary>
    public static bool CanStoreElement(M3ElementBlockerKind kind) =>
        kind is M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly;

    /// <summary>
    /// Gives the kind only. Colour is the caller's part: the constructor pairs Marble with
    /// M3Color.Random and the other contents with M3Color.None. EvoBomb becomes the random variant,
    /// not one of the numbered ones.
    /// </summary>
    public static M3ElementKind ToElementKind(this M3IcedElement iced) => iced switch
    {
        M3IcedElement.Marble => M3ElementKind.Marble,
        M3IcedElement.EvoBomb => M3ElementKind.EvoBombRandom,
        M3IcedElement.Cherry => M3ElementKind.Cherry,
        _ => M3ElementKind.None,
    };

    /// <summary>The name of a kind's small picture in the tier thumbnails; null for a kind that draws nothing.</summary>
    public static string? GetSpriteNameForPreview(this M3ElementKind kind) => kind switch
    {
        M3ElementKind.NoPlace => "no_place",
        M3ElementKind.Marble => "marble",
        M3ElementKind.Cherry => "cherry",
        M3ElementKind.Souvenir => "souvenir",
        M3ElementKind.BigSouvenir => "big_souvenir",
        M3ElementKind.IceBomb => "ice_bomb",
        M3ElementKind.Trash => "trash",
        M3ElementKind.Box => "box",
        M3ElementKind.Granite => "granite",
        M3ElementKind.Ground => "ground",
        M3ElementKind.Bush => "bush",
        M3ElementKind.ImmortalBush => "immo_bush",
        M3ElementKind.Fireworks => "fireworks",
        M3ElementKind.IceCube => "icecube",
        M3ElementKind.GoldGround => "gold",
        M3ElementKind.HoneyPot => "honey_pot",
        M3ElementKind.Heart => "heart_left",
        M3ElementKind.HeartPair => "heart_right",
        M3ElementKind.Cupcake => "cupcake_64",
        M3ElementKind.StaticGranite => "static_granite",
        M3ElementKind.Mold => "mold",
        M3ElementKind.JellyCube => "jelly",
        M3ElementKind.MatchAround => "ma",
        M3ElementKind.MatchAroundWhole => "maw",
        M3ElementKind.ColorizedBlocker => "colorized_blocker",
        M3ElementKind.EvoBombRandom => "evo_bomb_random",
        M3ElementKind.EvoBomb2 => "evo_bomb-02",
        M3ElementKind.EvoBomb3 => "evo_bomb-03",
        M3ElementKind.EvoBomb4 => "evo_bomb-04",
        M3ElementKind.Spring => "spring",
        M3ElementKind.Kite => "kite_bonus",
        M3ElementKind.Lightning => "lightning",
        _ => null,
    };
}
