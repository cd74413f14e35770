/*
 * Converts between spawn kinds and the element kind, colour and lives they stand for. DropOf is
 * the one table for the forward way: the getters each read a part of it and throw where it has no
 * entry, while CanBeDropped asks only whether there is one. ToSpawnKind goes the other way with
 * its own switch, so a change to one may have to be matched in the other. Both count along runs of
 * enumeration numbers, so kinds such as Trash1 to Trash3 must stay consecutive and in order of
 * lives.
 */
using static Quillbrook.Board.Model.M3SpawnKind;

namespace Quillbrook.Board.Model;

public static partial class EnumExtensions
{
    /// <summary>
    /// GlassSouvenir1 and Crown have an entry whose kind is None, so they return None here; the
    /// error is for spawn kinds with no entry at all.
    /// </summary>
    public static M3ElementKind ToElementKind(this M3SpawnKind spawn) =>
        DropOf(spawn)?.Kind ?? throw NotDefined.Error($"element kind for spawn kind {spawn}");

    public static M3Color GetColor(this M3SpawnKind spawn) =>
        DropOf(spawn)?.Color ?? throw NotDefined.Error($"color for spawn kind {spawn}");

    public static int GetLives(this M3SpawnKind spawn) =>
        DropOf(spawn)?.Lives ?? throw NotDefined.Error($"lives for spawn kind {spawn}");

    /// <summary>
    /// The colour is read for marbles only, and lives only for the kinds that go through ByLives;
    /// for others they are ignored.
    /// </summary>
    public static M3SpawnKind ToSpawnKind(this M3ElementKind kind, M3Color color, int lives)
    {
        return kind switch
        {
            M3ElementKind.NoPlace => Empty,
            M3ElementKind.Marble => MarbleSpawnKind(color),
            M3ElementKind.Souvenir => Souvenir,
            M3ElementKind.Trash => ByLives(Trash1, Trash3),
            M3ElementKind.Box => ByLives(Box1, Box3),
            M3ElementKind.Granite => ByLives(Granite1, Granite3),
            M3ElementKind.Fireworks => ByLives(Fireworks1, Fireworks3),
            M3ElementKind.HoneyPot => ByLives(HoneyPot1, HoneyPot3),
            M3ElementKind.IceCube => ByLives(Ice1, Ice5),
            M3ElementKind.EvoBomb2 => EvoBomb2,
            M3ElementKind.EvoBomb3 => EvoBomb3,
            M3ElementKind.EvoBomb4 => EvoBomb4,
            M3ElementKind.Spring => Spring,
            M3ElementKind.Kite => Kite,
            M3ElementKind.Lightning => Lightning,
            _ => throw NotDefined.Error($"spawn kind for element {kind}"),
        };

        // The length of the run sets the highest lives allowed. Trash1 to Trash3 make a run of
        // three, so 2 lives give Trash1 + 1, and 4 lives throw instead of landing on a number past
        // the run.
        M3SpawnKind ByLives(M3SpawnKind weakest, M3SpawnKind strongest) =>
            lives >= 1 && lives <= strongest - weakest + 1
                ? weakest + (lives - 1)
                : throw NotDefined.Error($"spawn kind for element {kind} with {lives} lives");
    }

    /// <summary>Whether the spawn kind has an element kind, a colour and lives.</summary>
    internal static bool CanBeDropped(this M3SpawnKind spawn) => DropOf(spawn) != null;

    /// <summary>
    /// The offset from Marble1 carries over, so colours and spawn kinds must list the marbles in
    /// the same order up to Coin.
    /// </summary>
    private static M3SpawnKind MarbleSpawnKind(M3Color color) => color switch
    {
        M3Color.Random => MarbleRandom,
        >= M3Color.Marble1 and <= M3Color.Coin => Marble1 + (color - M3Color.Marble1),
        M3Color.Chameleon => Chameleon,
        _ => throw NotDefined.Error($"spawn kind for color {color}"),
    };

    /// <summary>
    /// Lives come from the place in the run: Ice1 gives 1 and Ice5 gives 5.
    /// </summary>
    private static Drop? DropOf(M3SpawnKind spawn) => spawn switch
    {
        Empty => new(M3ElementKind.NoPlace),
        >= Marble2 and <= Coin => new(M3ElementKind.Marble, Color: M3Color.Marble2 + (spawn - Marble2)),
        Chameleon => new(M3ElementKind.Marble, Color: M3Color.Chameleon),
        MarbleRandom => new(M3ElementKind.Marble, Color: M3Color.Random),
        >= Trash1 and <= Trash3 => new(M3ElementKind.Trash, spawn - Trash1 + 1),
        Souvenir => new(M3ElementKind.Souvenir),
        >= GlassSouvenir1 and <= GlassSouvenir3 => new(M3ElementKind.None, spawn - GlassSouvenir1 + 1),
        >= Box1 and <= Box3 => new(M3ElementKind.Box, spawn - Box1 + 1),
        >= Granite1 and <= Granite3 => new(M3ElementKind.Granite, spawn - Granite1 + 1),
        >= Fireworks1 and <= Fireworks3 => new(M3ElementKind.Fireworks, spawn - Fireworks1 + 1),
        >= Ice1 and <= Ice5 => new(M3ElementKind.IceCube, spawn - Ice1 + 1),
        >= HoneyPot1 and <= HoneyPot3 => new(M3ElementKind.HoneyPot, spawn - HoneyPot1 + 1),
        EvoBomb2 => new(M3ElementKind.EvoBomb2),
        EvoBomb3 => new(M3ElementKind.EvoBomb3),
        EvoBomb4 => new(M3ElementKind.EvoBomb4),
        Spring => new(M3ElementKind.Spring),
        Kite => new(M3ElementKind.Kite),
        Lightning => new(M3ElementKind.Lightning),
        Crown => new(M3ElementKind.None),
        _ => null,
    };

    private readonly record struct Drop(M3ElementKind Kind, int Lives = 1, M3Color Color = M3Color.None);
}
