/*
 * Builds the palette as named sections, each an ordered array of entries that pair a button's name
 * with a setup action. Calling Sections changes no item: sprites are looked up and fields set only
 * when an entry's Setup runs on a PaletteItem. Common shapes come from PaletteEntry's factories
 * through the static import, topaz and worm share a local helper, and the other entries write
 * their action out. Only the marble section depends on the argument: coin, chameleon and random
 * get a hand-placed entry just where the droppable list lacks them, so when coin drops, only the
 * other two are added.
 */
using Quillbrook.Editor.Constructor;

using static Quillbrook.Editor.Palette.PaletteEntry;

namespace Quillbrook.Editor.Palette;

/// <summary>Everything a designer can put on the board, in the palette's sections and order.</summary>
public static class PaletteCatalogue
{
    /// <summary>The sections, with a marble for each colour that the board may drop.</summary>
    public static (string Section, PaletteEntry[] Entries)[] Sections(IReadOnlyList<M3Color> droppable) =>
    [
        ("Field",
        [
            Plain("Cell", PaletteItemKind.Cell, "cell"),
            Element("Empty at start (the first refill fills it)", M3ElementKind.NoPlace, "no_place"),
            new("Spawner", item =>
            {
                item.kind = PaletteItemKind.Spawner;
                item.SetLives("spawner");
                // The first of the four is the same sprite that SetLives was given, so the plain
                // spawner look is at index 0 and the custom ones follow at 1 to 3.
                item.spawnerSprites = [.. new[] { "spawner", "custom_spawner_1", "custom_spawner_2", "custom_spawner_3" }.Select(Sprites.Get)];
            }),
            Plain("No custom spawns", PaletteItemKind.Protector, "custom_spawner_empty"),
            Plain("Exit", PaletteItemKind.Exit, "exit"),
            Plain("Portal: entrance, then exit", PaletteItemKind.Portal, "portal_enter"),
            Plain("Gravity (drag a direction)", PaletteItemKind.Gravity, "gravity_arrow"),
            Plain("Wall (click a cell side)", PaletteItemKind.Wall, "wall_hor"),
            new("Breakable wall", item =>
            {
                (item.kind, item.isDestroyableWall) = (PaletteItemKind.Wall, true);
                // The ordinary wall has the same item kind and a single sprite; the flag set above
                // is what marks this one as breakable, and it brings three life sprites.
                item.SetLives("wall_hor_destr_1", "wall_hor_destr_2", "wall_hor_destr_3");
            }),
            Topaz("Topaz (right click: size)", M3TopazKind.Topaz, "topaz_1x1", "topaz_1x2", "topaz_2x1", "topaz_2x2", "topaz_2x3", "topaz_3x2", "topaz_3x3"),
            Topaz("Worm (right click: size)", M3TopazKind.Worm, "worm_1x1", "worm_2x2"),
        ]),
        ("Marbles",
        [
            .. droppable.Select(color => Marble($"{M3DataHelper.AnimalOf(color)} (right click: used in tier)", color)),
            .. BoardMarbles.PlacedOnly(droppable).Select(color => PlacedMarble(M3DataHelper.AnimalOf(color), color)),
        ]),
        ("Bonuses",
        [
            Element("Kite", M3ElementKind.Kite, "kite"),
            new("Spring (wheel: direction)", item =>
            {
                (item.kind, item.elemKind) = (PaletteItemKind.Element, M3ElementKind.Spring);
                item.SetLives("spring");
                // Two parts in a fixed order: the body at index 0, which is also the life sprite,
                // and the direction arrow at index 1.
                item.springSprites = [Sprites.Get("spring"), Sprites.Get("spring_arrow")];
            }),
            Element("Lightning", M3ElementKind.Lightning, "lightning"),
            Element("Evo bomb, random", M3ElementKind.EvoBombRandom, "evobomb_random"),
            new("Evo bomb (right click: level)", item =>
            {
                (item.kind, item.elemKind) = (PaletteItemKind.Element, M3ElementKind.EvoBomb2);
                // The sprite names start at 2 while the indexes start at 0, so evobomb_3 sits at
                // index 1. A level added to the list has to keep that offset.
                item.evoBombSprites = [.. new[] { "evobomb_2", "evobomb_3", "evobomb_4" }.Select(Sprites.Get)];
                item.SetLives("evobomb_2");
                // Starts at 2, not 1, to agree with the EvoBomb2 kind and the evobomb_2 sprite set
                // above. It comes last, when the item already holds its sprites.
                item.ChangeEvoBombTo(2);
            }),
            new("Ice bomb (right click: timer)", item =>
            {
                (item.kind, item.elemKind) = (PaletteItemKind.Element, M3ElementKind.IceBomb);
                item.SetLives("ice_bomb");
                item.SetTimer(1, 9, 5);
            }),
            Element("Cherry", M3ElementKind.Cherry, "cherry"),
            Element("Souvenir", M3ElementKind.Souvenir, "souvenir"),
            Element("Big souvenir", M3ElementKind.BigSouvenir, "big_souvenir"),
        ]),
        ("Obstacles",
        [
            Element("Box", M3ElementKind.Box, "box_1", "box_2", "box_3"),
            Element("Granite", M3ElementKind.Granite, "granite_1", "granite_2", "granite_3"),
            Element("Static granite", M3ElementKind.StaticGranite, "static_granite"),
            Element("Ground", M3ElementKind.Ground, "ground_1", "ground_2", "ground_3"),
            Element("Gold ground", M3ElementKind.GoldGround, "gold_ground_1", "gold_ground_2", "gold_ground_3"),
            Element("Bush", M3ElementKind.Bush, "bush_1", "bush_2", "bush_3"),
            Element("Immortal bush", M3ElementKind.ImmortalBush, "immortal_bush"),
            Element("Fireworks", M3ElementKind.Fireworks, "fireworks_1", "fireworks_2", "fireworks_3"),
            Element("Ice cube", M3ElementKind.IceCube, "ice_cube_1", "ice_cube_2", "ice_cube_3", "ice_cube_4", "ice_cube_5"),
            Element("Jelly cube", M3ElementKind.JellyCube, "jelly_cube_1", "jelly_cube_2", "jelly_cube_3", "jelly_cube_4", "jelly_cube_5"),
            Element("Honey pot", M3ElementKind.HoneyPot, "honey_pot_1", "honey_pot_2", "honey_pot_3"),
            Element("Trash", M3ElementKind.Trash, "trash_1", "trash_2", "trash_3"),
            Element("Colour lock", M3ElementKind.ColorizedBlocker, "colorized_blocker_3"),
            Element("Heart (drag its way)", M3ElementKind.Heart, "heart"),
            Element("Cupcake (drag its shape)", M3ElementKind.Cupcake, "cupcake_1", "cupcake_2", "cupcake_3", "cupcake_4"),
            new("Mold (drag its shape)", item =>
            {
                (item.kind, item.elemKind) = (PaletteItemKind.Element, M3ElementKind.Mold);
                item.SetLives("mold_1", "mold_2", "mold_3");
                // Mold carries both three life sprites and a timer. The ice bomb, the other entry
                // with a timer, passes the same first two numbers but 5 as the third.
                item.SetTimer(1, 9, 3);
            }),
            Element("Match around, 2x2", M3ElementKind.MatchAround, "match_around_1", "match_around_2", "match_around_3"),
            Element("Match around whole, 2x2", M3ElementKind.MatchAroundWhole, "match_around_whole"),
        ]),
        ("Covers",
        [
            ElementCover("Chain", M3ElementBlockerKind.Chain, "chain_1", "chain_2"),
            ElementCover("Ice (Ctrl+wheel: inside)", M3ElementBlockerKind.Ice, "ice_1", "ice_2", "ice_3", "ice_4", "ice_5"),
            ElementCover("Jelly (Ctrl+wheel: inside)", M3ElementBlockerKind.Jelly, "jelly_1", "jelly_2"),
            ElementCover("Gold", M3ElementBlockerKind.Gold, "gold"),
            ElementCover("Turn", M3ElementBlockerKind.Turn, "turn"),
            ElementCover("Vine", M3ElementBlockerKind.Vine, "vine_1", "vine_2"),
            CellCover("Snow", M3CellBlockerKind.Snow, "snow_1", "snow_2"),
            CellCover("Honey", M3CellBlockerKind.Honey, "honey"),
            CellCover("Slime", M3CellBlockerKind.Slime, "slime"),
            new("Mist (wheel: which mist)", item =>
            {
                (item.kind, item.blockerKind, item.cellDynamicBlockerKind) = (PaletteItemKind.Blocker, M3BlockerKind.CellDynamic, M3CellDynamicBlockerKind.Mist);
                // This entry does not go through SetLives, so its sprite, its maximum and its
                // starting level are each set by hand.
                item.lifeSprites[0] = Sprites.Get("mist_plain");
                // Here the lives say which mist it is, and one sprite serves all nine because
                // MistTint tells them apart by colour. Its hue moves 0.618 of the wheel for each
                // life: mist 1 is at 0.618, mist 2 at 1.236, which is 0.236 after a full turn.
                item.maxLives = 9;
                item.ChangeLevelTo(1);
            }),
        ]),
    ];

    /// <summary>
    /// The order of the sizes matters, since the first one is what the item starts with. At least
    /// one must be given: params accepts none, but sizes[0] would then throw, and only when Setup
    /// runs, not when the catalogue is built.
    /// </summary>
    private static PaletteEntry Topaz(string name, M3TopazKind kind, params string[] sizes) => new(name, item =>
    {
        (item.kind, item.topazKind) = (PaletteItemKind.Topaz, kind);
        item.topazSprites = [.. sizes.Select(Sprites.Get)];
        item.SetLives(sizes[0]);
        // Goes with sizes[0] on the line above, so a topaz starts as topaz_1x1 and a worm as
        // worm_1x1.
        item.ChangeTopazTo(1);
    });
}
