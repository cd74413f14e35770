/*
 * Maps goal, spawn and colour values to picture names, and builds the dictionaries that turn those
 * names into sprites. TaskSprites and SpawnSprites take their keys from the same naming methods a
 * caller uses for a lookup, so the two agree as long as both go through them. A key is often not
 * the art's own name: the first box goal has the key "Match3-box_1" but loads "box_1". The class
 * keeps no state, and the order of calls does not matter.
 */
using static Quillbrook.Board.Model.M3SpawnKind;
using static Quillbrook.Board.Model.M3TaskKind;

namespace Quillbrook.Editor.Panels;

/// <summary>
/// The names of the pictures of goals and spawns in the settings panel and its pickers, and the game's art that each
/// name stands for.
/// </summary>
public static class PickerSprites
{
    /// <summary>
    /// None and Random share one name, so the picture stored for Random also answers for None. A
    /// colour without an arm gets the bare "Match3-marble_", the name that the spawn kind Marble1
    /// has too, whereas the goal and spawn methods throw for a value they do not list.
    /// </summary>
    public static string GetMarbleSpriteNameForM3Color(M3Color color) => color switch
    {
        M3Color.None or M3Color.Random => "Match3-marble_random",
        M3Color.Marble2 => "Match3-marble_pig_on",
        M3Color.Marble3 => "Match3-marble_red-bird_on",
        M3Color.Marble4 => "Match3-marble_mouse_on",
        M3Color.Marble5 => "Match3-marble_owl_on",
        M3Color.Marble6 => "Match3-marble_cat_on",
        M3Color.Marble7 => "Match3-marble_chicken_on",
        M3Color.Marble8 => "Match3-marble_rabbit_on",
        M3Color.Marble9 => "Match3-marble_frog_on",
        M3Color.Marble10 => "Match3-marble_fox_on",
        M3Color.Coin => "Match3-coin_on",
        M3Color.Chameleon => "marble_chameleon",
        _ => "Match3-marble_",
    };

    /// <exception cref="InvalidOperationException">A goal that has no picture in the picker.</exception>
    public static string GetSpriteNameForTaskPicker(M3TaskKind kind) => kind switch
    {
        Cupcake => "cupcake_128_on",
        M3TaskKind.Trash => "trash_1",
        MatchAround => "match_around",
        MatchAroundWhole => "match_around_whole",
        M3TaskKind.EvoBomb2 => "Match3-evo_bomb-02",
        M3TaskKind.EvoBomb3 => "Match3-evo_bomb-03",
        M3TaskKind.EvoBomb4 => "Match3-evo_bomb-04",
        Mold => "mold_128_on",
        M3TaskKind.Box => "Match3-box_1",
        M3TaskKind.Fireworks => "Match3-fireworks_1",
        Bush => "bush",
        M3TaskKind.Granite => "granite",
        Ground => "ground",
        Ice => "ice",
        M3TaskKind.Crown => "icon_korona",
        Vine => "vine",
        ColorizedBlocker => "colorized_blocker",
        M3TaskKind.Kite => "kite_bonus",
        M3TaskKind.Spring => "spring_hor",
        M3TaskKind.Lightning => "lightning",
        _ => throw new InvalidOperationException($"Not defined sprite name for task {kind}"),
    };

    /// <returns>Null for <see cref="M3SpawnKind.None"/>.</returns>
    /// <exception cref="InvalidOperationException">A spawn kind that has no picture.</exception>
    public static string? GetSpriteNameForTaskPicker(M3SpawnKind kind) => kind switch
    {
        M3SpawnKind.None => null,
        Empty => "Match3-no_place",
        Marble1 => "Match3-marble_",
        >= Marble2 and <= Marble10 => GetMarbleSpriteNameForM3Color(M3Color.Marble2 + (kind - Marble2)),
        Coin => "Match3-coin_on",
        Chameleon => "marble_chameleon",
        MarbleRandom => "Match3-marble_random",
        >= Trash1 and <= Trash3 => $"trash_{kind - Trash1 + 1}",
        M3SpawnKind.Souvenir => "souvenir",
        >= GlassSouvenir1 and <= GlassSouvenir3 => $"souvenir_glass_{kind - GlassSouvenir1 + 1}",
        >= Box1 and <= Box3 => $"Match3-box_{kind - Box1 + 1}",
        >= Granite1 and <= Granite3 => $"Match3-granite_{kind - Granite1 + 1}",
        >= Fireworks1 and <= Fireworks3 => $"Match3-fireworks_{kind - Fireworks1 + 1}",
        >= Ice1 and <= Ice5 => $"ice_{kind - Ice1 + 1}",
        >= HoneyPot1 and <= HoneyPot3 => $"honey_pot_{kind - HoneyPot1 + 1}",
        >= M3SpawnKind.EvoBomb2 and <= M3SpawnKind.EvoBomb4 => $"Match3-evo_bomb-0{kind - M3SpawnKind.EvoBomb2 + 2}",
        M3SpawnKind.Spring => "spring_hor",
        M3SpawnKind.Kite => "kite_bonus",
        M3SpawnKind.Lightning => "lightning",
        M3SpawnKind.Crown => "icon_korona",
        _ => throw new InvalidOperationException($"Not defined sprite name for spawn kind {kind}"),
    };

    /// <summary>The goal pictures by name, drawn from the game's art.</summary>
    public static Dictionary<string, Sprite> TaskSprites()
    {
        // Built afresh on each call, so a caller can change its dictionary without affecting
        // another's.
        var sprites = new Dictionary<string, Sprite>();
        foreach (var color in M3TaskHolder.marbleColors.Append(M3Color.Random).Append(M3Color.Coin))
        {
            // The indexer replaces an existing entry, so colours that share a name cause no
            // exception; the last one's picture stays.
            sprites[GetMarbleSpriteNameForM3Color(color)] = Sprites.Get(Board.Prototypes.MarblePrototypes.SpriteOf(color));
        }

        (M3TaskKind Kind, string Art)[] art =
        [
            (Cupcake, "cupcake_1"), (M3TaskKind.Trash, "trash_1"), (MatchAround, "match_around_1"),
            (MatchAroundWhole, "match_around_whole"), (M3TaskKind.EvoBomb2, "evobomb_2"), (M3TaskKind.EvoBomb3, "evobomb_3"),
            (M3TaskKind.EvoBomb4, "evobomb_4"), (Mold, "mold_whole"), (M3TaskKind.Box, "box_1"), (M3TaskKind.Fireworks, "fireworks_1"),
            (Bush, "bush_1"), (M3TaskKind.Granite, "granite_1"), (Ground, "ground_1"), (Ice, "ice_cube_1"), (M3TaskKind.Crown, "crown"),
            (Vine, "vine_1"), (ColorizedBlocker, "colorized_blocker_3"), (M3TaskKind.Kite, "kite"), (M3TaskKind.Spring, "spring"),
            (M3TaskKind.Lightning, "lightning"),
        ];
        foreach (var (kind, sprite) in art)
        {
            // A new goal needs both an arm in GetSpriteNameForTaskPicker and a row in the table
            // above. A row without the arm throws here and stops the whole build; an arm without
            // the row gives a name that this dictionary does not hold.
            sprites[GetSpriteNameForTaskPicker(kind)] = Sprites.Get(sprite);
        }

        return sprites;
    }

    /// <summary>The spawn pictures by name, drawn from the game's art. Glass souvenirs and crowns have none.</summary>
    public static Dictionary<string, Sprite> SpawnSprites()
    {
        var sprites = new Dictionary<string, Sprite>();
        // A kind may stand in both lists; Distinct keeps its sprite from being fetched twice.
        foreach (var kind in M3SpawnHolder.mainKinds.Concat(M3SpawnHolder.icedKinds).Distinct())
        {
            // Either null skips the kind: None has no name, and ArtOf gives null where there is no
            // art. The name is asked for first and throws for an unlisted kind, so a kind added to
            // either list needs a name even if it has no art.
            if (GetSpriteNameForTaskPicker(kind) is { } name && ArtOf(kind) is { } art)
            {
                sprites[name] = Sprites.Get(art);
            }
        }

        return sprites;
    }

    /// <summary>
    /// Numbered art comes from the distance to the first kind of its range: Trash2 - Trash1 + 1 is
    /// 2, giving "trash_2", and EvoBomb3 gives 1 + 2, so "evobomb_3". This relies on the members of
    /// a range having consecutive values in order. Unlike the naming method, an unlisted kind gives
    /// null, which SpawnSprites takes as a sign to leave it out.
    /// </summary>
    private static string? ArtOf(M3SpawnKind kind) => kind switch
    {
        Empty => "no_place",
        >= Marble2 and <= Chameleon or MarbleRandom => Board.Prototypes.MarblePrototypes.SpriteOf(kind.GetColor()),
        >= Trash1 and <= Trash3 => $"trash_{kind - Trash1 + 1}",
        M3SpawnKind.Souvenir => "souvenir",
        >= Box1 and <= Box3 => $"box_{kind - Box1 + 1}",
        >= Granite1 and <= Granite3 => $"granite_{kind - Granite1 + 1}",
        >= Fireworks1 and <= Fireworks3 => $"fireworks_{kind - Fireworks1 + 1}",
        >= Ice1 and <= Ice5 => $"ice_cube_{kind - Ice1 + 1}",
        >= HoneyPot1 and <= HoneyPot3 => $"honey_pot_{kind - HoneyPot1 + 1}",
        >= M3SpawnKind.EvoBomb2 and <= M3SpawnKind.EvoBomb4 => $"evobomb_{kind - M3SpawnKind.EvoBomb2 + 2}",
        M3SpawnKind.Spring => "spring",
        M3SpawnKind.Kite => "kite",
        M3SpawnKind.Lightning => "lightning",
        _ => null,
    };
}
