using static Quillbrook.Board.Model.M3SpawnKind;

namespace Quillbrook.Board.Model;

/// <summary>One of a tier's three custom spawners.</summary>
public sealed class M3SpawnHolder(M3SpawnKind kind, M3SpawnKind iceKind, int count, int rate)
{
    /// <summary>The <see cref="count"/> of a spawner that never runs out.</summary>
    public const int Endless = -1;

    /// <summary>What the level editor offers to freeze in an ice cube.</summary>
    public static readonly M3SpawnKind[] icedKinds =
    [
        Empty, MarbleRandom, Marble2, Marble3, Marble4, Marble5, Marble6, Marble7, Marble8, Marble9, Marble10, Coin,
        Chameleon, Souvenir, GlassSouvenir1, GlassSouvenir2, GlassSouvenir3, EvoBomb2, EvoBomb3, EvoBomb4, Spring,
        Kite, Lightning, Crown, Trash1, Trash2, Trash3,
    ];

    /// <summary>What the level editor offers to drop.</summary>
    public static readonly M3SpawnKind[] mainKinds =
    [
        Marble2, Marble3, Marble4, Marble5, Marble6, Marble7, Marble8, Marble9, Marble10, Coin, Chameleon, Souvenir,
        GlassSouvenir1, GlassSouvenir2, GlassSouvenir3, Box1, Box2, Box3, Granite1, Granite2, Granite3, Fireworks1,
        Fireworks2, Fireworks3, Ice1, Ice2, Ice3, Ice4, Ice5, HoneyPot1, HoneyPot2, HoneyPot3, EvoBomb2, EvoBomb3,
        EvoBomb4, Spring, Kite, Lightning, Crown, Trash1, Trash2, Trash3,
    ];

    public M3SpawnKind kind = kind;

    /// <summary>What is frozen inside, when <see cref="kind"/> is an ice cube.</summary>
    public M3SpawnKind iceKind = iceKind;

    /// <summary>How many to drop in the tier, or <see cref="Endless"/>.</summary>
    public int count = count;

    /// <summary>The interval between drops.</summary>
    public int rate = rate;

    public M3SpawnHolder()
        : this(None, None, 0, 0)
    {
    }

    public bool IsDummy => kind == None && iceKind == None && count == 0 && rate == 0;

    /// <summary>Souvenirs raise a goal, so their supply cannot be endless.</summary>
    public bool IsValid => DroppedKind.CanBeDropped() && (count > 0 || (count == Endless && !SpawnerIsSouvenir));

    public bool SpawnerIsSouvenir => AdvancedSpawnerIsSouvenir(kind, iceKind);

    /// <summary>What comes out of the drop: the kind itself, or what is frozen in an ice cube.</summary>
    public M3SpawnKind DroppedKind => Thawed(kind, iceKind);

    public static bool AdvancedSpawnerIsSouvenir(M3SpawnKind kind, M3SpawnKind iceKind) =>
        Thawed(kind, iceKind) is >= Souvenir and <= GlassSouvenir3;

    /// <summary>Marbles of a fixed colour; not <see cref="MarbleRandom"/>.</summary>
    public static bool IsMarbleSpawnKind(M3SpawnKind kind) => kind is >= Marble1 and <= Chameleon;

    /// <summary>A spawner of ice cubes is of the kind that is frozen in them.</summary>
    public bool SpawnerIsOfKind(M3SpawnKind spawnKind) => DroppedKind == spawnKind;

    private static M3SpawnKind Thawed(M3SpawnKind kind, M3SpawnKind iceKind) =>
        kind is >= Ice1 and <= Ice5 ? iceKind : kind;
}
