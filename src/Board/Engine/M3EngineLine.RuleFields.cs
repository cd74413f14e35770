/*
 * Holds the state that the board's rules keep between calls, beside the numbers that tune them; it
 * has no methods of its own. The refill reads its grids by row and column while settling and
 * leaves its verdict in a flag that FillField reports. The grids start at zero by zero, so they
 * must be sized to the board before a pass indexes them. Readonly collections can only be changed
 * in place, while the others can also be replaced whole, which leaves an earlier reference
 * pointing at the old one.
 */
namespace Quillbrook.Board.Engine;

// State and tuning of the damage, refill and element rules. Times are seconds.
public sealed partial class M3EngineLine
{
    // Refill.
    public int MaxDropCycleCount = 500;
    public float DropCalculationError = 0.01f;
    public float SlideTimeMultiplier = 0.95f;
    public float SlideToFallMultiplier = 1.2f;
    public float FallToSlideMultiplier = 1.4f;
    /// <summary>
    /// Added to an element's board position to get the point it jumps to before a roulette spin
    /// drops it out.
    /// </summary>
    public Vector2 jumpBeforeDropValue;
    public float TeleportOutAddPos = 0.3f;
    /// <summary>
    /// Set by each FillField. Rest is proved only by a cycle that neither drops nor spawns, and
    /// that cycle counts too: with a limit of 500, a board may move in at most 499.
    /// </summary>
    public bool maxDropCycleErrorGot;
    internal FlowConfig?[,] gravityFlowConfig = new FlowConfig?[0, 0];
    /// <summary>
    /// A null entry keeps an empty cell from becoming a slide target, so only a fall or a spawn can
    /// fill it.
    /// </summary>
    internal FlowConfig?[,] flowConfigBoard = new FlowConfig?[0, 0];
    /// <summary>
    /// With gravity down, a block in (2,3) that cannot enter (3,3) is noted at (3,3); (4,3) then
    /// finds it there and tries it. FallElements clears the notes when its queue is empty.
    /// </summary>
    internal M3Element?[,] possibleMulticellElementsToFall = new M3Element?[0, 0];

    // Custom spawners.
    internal M3SpawnKind firstSpawnKind = M3SpawnKind.None;
    internal M3SpawnKind firstSpawnIcedKind = M3SpawnKind.None;
    internal int firstSpawnerRate;
    internal int firstSpawnerNextSpawn;
    internal int firstSpawnerCount;
    internal M3SpawnKind secondSpawnKind = M3SpawnKind.None;
    internal M3SpawnKind secondSpawnIcedKind = M3SpawnKind.None;
    internal int secondSpawnerRate;
    internal int secondSpawnerNextSpawn;
    internal int secondSpawnerCount;
    internal M3SpawnKind thirdSpawnKind = M3SpawnKind.None;
    internal M3SpawnKind thirdSpawnIcedKind = M3SpawnKind.None;
    internal int thirdSpawnerRate;
    internal int thirdSpawnerNextSpawn;
    internal int thirdSpawnerCount;

    // Colours of new marbles.
    public bool useWeightColorGenerationMethod = true;
    public bool useCrossGenerationMethod = true;
    public float lineWeightDevider = 3f;
    public float crossWeightMultiplier = 3f;
    public bool useMinMaxWeights = true;
    public float minWeight = 10f;
    public float maxWeight = 1000f;
    public float[] weightsForCount1 = [];
    public float[] weightsForCount2 = [];
    public float[] weightsForCount3 = [];
    public float[] weightsForCount4 = [];
    public float[] weightsForCount5 = [];

    // Damage.
    public float MatchDamageDelay = 0.1f;
    public float MatchDamageDelayMultiplier = 0.95f;
    public float DamageImpulseMult = 0.125f;
    public float DamageElementGroupDelay = 1f;
    public float HoneyCreateDelay = 0.1f;
    public float MoldTrackDelay = 0.25f;
    public float MoldRemoveDelay = 0.25f;
    internal readonly List<M3Damage> damagePool = [];
    internal readonly List<M3CellBlocker> honeyCreatedThisTurn = [];

    // Bonuses.
    public float evoBombCollapseDelay = 0.83f;
    public float evoBombAreaDamageDelay = 0.1f;
    public float evoBombPushDelayMult4 = 0.8f;
    public float bonusCloudShowDuration = 0.1f;
    public float HoneyPotKiteStepDelay = 0.1f;
    public float KiteStepDelay = 0.2f;
    public float SuperbonusKiteDelay = 0.6f;
    internal readonly Point[] kiteDirections = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];
    /// <summary>
    /// The eight offsets two orthogonal steps away, in order around the diamond.
    /// </summary>
    internal readonly Point[] kitePushDirections =
        [new(0, 2), new(1, 1), new(2, 0), new(1, -1), new(0, -2), new(-1, -1), new(-2, 0), new(-1, 1)];
    internal bool honeyPotSuperPriority = true;

    // Bushes and vines.
    public int bushStartMinConnections = 1;
    public int bushStartMaxConnections = 2;
    public float bushConnectionAppearChance = 0.75f;
    internal List<M3Element> bushes = [];
    internal List<M3Element> immortalBushes = [];
    internal OrderedDictionary<M3Element, M3Element> eatenByBushElements = [];
    internal OrderedDictionary<M3Element, M3DirectionGroup> bushDirectionGroups = [];
    internal OrderedDictionary<M3Element, M3DirectionGroup> immortalBushDirectionGroups = [];
    internal bool bushDestroyedThisTurn;
    internal List<M3Element> vines = [];
    internal bool vineDestroyedThisTurn;

    // Other pieces with rules of their own.
    internal List<M3Element> iceBombs = [];
    internal List<M3Topaz> topazes = [];
    internal List<M3Topaz> worms = [];
    /// <summary>
    /// Null until assigned, despite its non-nullable type.
    /// </summary>
    internal WormController wormController = null!;
    internal List<M3HeartsElem> hearts = [];
    internal List<M3CupcakeGroup> cupcakes = [];
    internal List<M3Element> cherries = [];
    internal OrderedDictionary<M3MoldElem, M3MoldGroup> molds = [];
    internal List<M3MoldElem> counterMolds = [];
    internal List<M3CupcakeGroup> matchAroundGroups = [];
    internal List<M3SpringElement> ignoreElementsTurnSprings = [];
    internal OrderedDictionary<int, List<Position>> mistClouds = [];
}
