/*
 * Builds a kite's flight as a list of points: four swoop steps, up to four more chosen by where
 * the target lies from the swoop's end, then the exact target. One random side mirrors the whole
 * path, and each coordinate of a step is varied on its own.
 */
namespace Quillbrook.Board.Visual;

/// <summary>A fixed swoop to a random side, with extra curls when the target lies awkwardly.</summary>
public sealed class KitePathBuilderLegacy : KitePathBuilderBase
{
    private const float Unit = 1.28f;

    // Steps in cells, for a swoop to the right.
    private static readonly Vector2[] Swoop = [new(0.7f, 2), new(1.5f, 0.5f), new(1.2f, -1.5f), new(-1.5f, -1.7f)];
    private static readonly Vector2[] BackAndAbove = [new(-2.5f, 1.3f), new(0.7f, 2.5f)];
    /// <summary>
    /// Spreads the array above, so it must stay below it: static fields are initialised in textual
    /// order, and a null spread would throw.
    /// </summary>
    private static readonly Vector2[] BackAndBelow = [.. BackAndAbove, new(2, -0.7f)];
    private static readonly Vector2[] AheadAndBelow =
        [new(-2.5f, 1.3f), new(1.2f, 2), new(2.5f, -1.5f), new(-1, -2.5f)];

    private static KitePathBuilderLegacy? instance;

    /// <summary>Each step is stretched or shortened by up to this share.</summary>
    public float KiteTrajectoryDeltaPercent = 0.3f;

    static KitePathBuilderLegacy() => StaticState.OnReset(() => instance = null);

    public static KitePathBuilderLegacy Instance => instance ??= new KitePathBuilderLegacy();

    /// <summary>
    /// With value 2 and share 0.3 the result lies between 1.4 and 2.6. A share of zero or less
    /// returns the value without a draw.
    /// </summary>
    public static float MultWithRandomDelta(float value, float deltaPercent) =>
        deltaPercent <= 0 ? value : value * (1 + Rand.Range(0, deltaPercent) * RandomSign());

    public override IEnumerable<Vector2> BuildPath(Vector2 source, Vector2 destination)
    {
        var side = RandomSign();
        var position = source;
        List<Vector2> path = [];

        void Fly(Vector2[] steps)
        {
            foreach (var step in steps)
            {
                // The side flips only x. Position accumulates, so each variation also shifts the
                // points after it.
                position += Unit * new Vector2(
                    MultWithRandomDelta(step.X, KiteTrajectoryDeltaPercent) * side,
                    MultWithRandomDelta(step.Y, KiteTrajectoryDeltaPercent));
                path.Add(position);
            }
        }

        Fly(Swoop);
        // True where the target lies farther out on the swoop's own side. Unvaried, the swoop ends
        // 1.9 cells sideways and 0.7 below the source.
        var isBack = (destination.X >= position.X) == (side > 0);
        Fly((isBack, IsBelow: destination.Y < position.Y) switch
        {
            (true, true) => BackAndBelow,
            (true, false) => BackAndAbove,
            (false, true) => AheadAndBelow,
            (false, false) => [],
        });
        path.Add(destination);
        return path;
    }

    private static int RandomSign() => Rand.Range(0, 2) == 1 ? -1 : 1;
}
