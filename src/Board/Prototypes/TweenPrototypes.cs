/*
 * Builds the tween recipes the board plays when a piece starts to fall, lands, is pushed, appears
 * as a bonus or is hinted. Create fills one TweenFactoriesConfig, taking the squash-and-stretch
 * landings from Landing and the shoves from Push, so that the proportions and timings of each
 * family stand in one place. GravityShift is built once for the type, and Create does not read it.
 */
namespace Quillbrook.Board.Prototypes;

/// <summary>The feel of the board: how pieces land, flinch and beckon.</summary>
public static class TweenPrototypes
{
    /// <summary>Each key is one step: how long it takes, and how far along gravity it ends.</summary>
    public static Curve GravityShift { get; } = new((0.16f, 0.14f), (0.16f, -0.03f), (0.12f, 0));

    public static TweenFactoriesConfig Create()
    {
        // One instance fills both slide slots, so a property set later on either would show in
        // both. The blockers' three slots share heavyLanding in the same way.
        var slideLanding = Landing(squash: 0.08f, dip: 0.03f);
        var heavyLanding = new ScaleBounceTween { Steps = [new(0.08f, new(1.05f, 0.95f)), new(0.1f, Vector2.One)] };
        // The swelling hint takes four steps of 0.22, which add up to the glow's Duration of 0.88;
        // change a step and that sum must be kept.
        return new TweenFactoriesConfig
        {
            FallStart = new ScaleBounceTween { Steps = [new(0.1f, new(0.94f, 1.07f))] },
            FallBounce = Landing(squash: 0.14f, dip: 0.035f),
            SlideLeftBounce = slideLanding,
            SlideRightBounce = slideLanding,
            BlockerFallBounce = heavyLanding,
            BlockerSlideLeftBounce = heavyLanding,
            BlockerSlideRightBounce = heavyLanding,

            EvoBomb2Push = Push(0.2f),
            EvoBomb3Push = Push(0.3f),
            EvoBomb4Push = Push(0.42f),
            KitePush = Push(0.14f),
            LinePush = Push(0.12f),
            BonusSpawn = new ScaleBounceTween
            {
                Steps = [new(0.12f, new(1.3f)), new(0.12f, new(0.92f)), new(0.1f, Vector2.One)],
            },

            // Both hint pieces glow at their fullest as they swell, or as the one to move leans furthest out.
            HighlightElement = new HintGlowTween
            {
                Inner = new ScaleBounceTween
                {
                    Steps =
                    [
                        new(0.22f, new(1.14f)), new(0.22f, Vector2.One), new(0.22f, new(1.14f)), new(0.22f, Vector2.One),
                    ],
                    Resetable = true,
                    ResetDuration = 0.1f,
                },
                Duration = 0.88f,
            },
            HighlightMainElement = new HintGlowTween
            {
                Inner = new MoveTween
                {
                    Duration = 0.22f,
                    Multiplier = 0.24f,
                    loops = 2,
                    LoopType = LoopType.Yoyo,
                    Easing = Ease.InOutSine,
                    Resetable = true,
                },
                Duration = 0.88f,
            },
            HighlightBonus = new HighlightEffectTween { Duration = 0.7f, Loops = 1 },
            HighlightSuperBonus = new HighlightEffectTween(),

            BoardShow = new BoardShowTween { DelayPerUnit = 0.055f, ElementDelay = 0.18f },
        };
    }

    /// <summary>
    /// A squash of 0.14 gives 1.14 by 0.86, then swings back by a third to about 0.953 by 1.047,
    /// and ends at exactly one so that the piece keeps its size. MoveDuration equals the first
    /// step, so the dip is timed with the squash.
    /// </summary>
    private static ScalePivotMoveBounceTween Landing(float squash, float dip) => new()
    {
        Steps =
        [
            new(0.06f, new(1 + squash, 1 - squash)),
            new(0.09f, new(1 - squash / 3, 1 + squash / 3)),
            new(0.07f, Vector2.One),
        ],
        PivotOffset = new Vector2(0, -0.5f),
        MoveOffsetMultiplier = dip,
        MoveDuration = 0.06f,
    };

    /// <summary>
    /// Duration is the same for each push, so distance alone tells a strong one from a weak one.
    /// </summary>
    private static BombPushNormal Push(float distance) => new() { Multiplier = distance, Duration = 0.11f };
}
