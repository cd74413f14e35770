/*
 * Turns rewards and chests into flight plans for the spawner and reports back through callbacks.
 * SpawnRewards narrows the heads-up display, launches the rewards one after another and restores
 * the display once the last has landed and a short hold has passed. SpawnChest runs a coroutine
 * that opens the tablet, lets the caller's routine finish and then launches the chest, whose
 * landing closes the tablet. Delays and coroutines run on this component, and both kinds of flight
 * end through the plan's Finished callback.
 */
using System.Collections;
using Brimo.UI.HUD;
using Quorvi.Shared.Splines;
using Velmor.Meta.UI;
using Velmor.Meta.ViewModels;
using Velmor.UI;
using Content = Velmor.UI.Content;

namespace Velmor.Meta.Views;

/// <summary>
/// Flies a research's chest out of the mini tablet into the tablet, and each of its rewards to its counter at the top
/// of the screen; while rewards fly, the heads-up display keeps only the counters they go to.
/// </summary>
public sealed class FlyingItemsService : Component, IStoryFlights
{
    /// <summary>Seconds between the last reward landing and the display coming back.</summary>
    public const float HudHoldTime = 0.5f;

    /// <summary>Seconds before the tablet opens for the chest.</summary>
    public const float ChestDelay = 0.5f;

    public sealed class FlyingItemsTarget
    {
        /// <summary>
        /// Gives the place to land and, with AutoResize, the size to grow into.
        /// </summary>
        public Node Transform = null!;

        /// <summary>
        /// Copied for each flight, so several rewards can share it; without one the item flies
        /// straight.
        /// </summary>
        public Spline? Spline;

        public bool AutoResize = true;

        /// <summary>Plays "on_reward" as each reward lands.</summary>
        public ClipPlayer? TargetAnimator;
    }

    public FlyingItemSpawner Spawner = null!;

    /// <summary>Start points of the reward icons, used in turn.</summary>
    public List<Node> StartPositions = [];

    /// <summary>Gives each reward its icon; none takes the loaded shop's.</summary>
    public ShopMetadata? ShopMetadata;

    public float DefaultDuration = 1;

    /// <summary>
    /// Seconds between one launch and the next, not a wait before the first.
    /// </summary>
    public float DefaultDelay = 0.3f;

    public Curve? MovementCurve;

    public Dictionary<Content, FlyingItemsTarget> ContentTargets = [];

    public FlyingItemsTarget DefaultContentTarget = null!;

    public FlyingItem FlyingContentTemplate = null!;

    /// <summary>Plays "Open" and "Close".</summary>
    public ClipPlayer? TabletAnimator;

    public FlyingItemsTarget ChestTarget = null!;

    public FlyingItem FlyingChestTemplate = null!;

    public Curve? ChestMovementCurve;

    /// <summary>Where the chest starts.</summary>
    public Node MiniTabletChest = null!;

    /// <summary>Plays "open" as the chest leaves.</summary>
    public ClipPlayer? MiniTabletChestAnimator;

    /// <summary>
    /// Seconds, used when the caller passes a negative duration.
    /// </summary>
    public float ChestFlyingDuration = 1;

    /// <summary>Only the counters that the rewards go to; the level counter always stays.</summary>
    public static HUDElementType GetRequiredHudElements(IEnumerable<PackContent> packs)
    {
        var elements = HUDElementType.LevelCounter;
        foreach (var pack in packs)
        {
            // Flags are joined, so repeated kinds add nothing: coins, a life and endless lives
            // give the level, coins and lives counters. Other content adds no counter.
            elements |= pack.Content switch
            {
                Content.Life or Content.InfinityLives => HUDElementType.LivesCounter,
                Content.Coins => HUDElementType.CoinsCounter,
                _ => HUDElementType.None,
            };
        }

        return elements;
    }

    /// <summary>
    /// The fallback covers both a missing entry and one set to null.
    /// </summary>
    public FlyingItemsTarget GetContentTarget(Content content) => ContentTargets.GetValueOrDefault(content) ?? DefaultContentTarget;

    /// <summary>
    /// Calls onFlighted with a reward's index as it lands, and onFinished once after them all. A
    /// negative duration or delay takes the default, while a delay of zero launches everything at
    /// once.
    /// </summary>
    public void SpawnRewards(IReadOnlyList<PackContent> rewards, Action<int> onFlighted, Action onFinished, float duration = -1, float delay = -1)
    {
        // No arrival would ever end the flights, and the HUD would stay hidden.
        if (rewards.Count == 0)
        {
            onFinished();
            return;
        }

        // Has to outlive this method: the last landing disposes of it, after the hold.
        var scope = new HUDScope(GetRequiredHudElements(rewards), HUDElementType.All, immediately: false);
        duration = duration < 0 ? DefaultDuration : duration;
        delay = delay < 0 ? DefaultDelay : delay;
        // One flag per reward, because landings need not come in launch order.
        var arrived = new bool[rewards.Count];
        for (var i = 0; i < rewards.Count; i++)
        {
            // The loop variable is shared by all the closures, so a delayed launch would read its
            // final value, one past the last reward. Each launch needs its own copy.
            var index = i;
            void Launch() => SpawnReward(rewards[index], index, duration, () =>
            {
                arrived[index] = true;
                onFlighted(index);
                if (Array.TrueForAll(arrived, static landed => landed))
                {
                    WaitAndRun(HudHoldTime, () =>
                    {
                        // The display is released first, so onFinished can open a scope of its own
                        // without this one still being held.
                        scope.Dispose();
                        onFinished();
                    });
                }
            });

            // With a delay of 0.3, three rewards start at 0, 0.3 and 0.6 seconds; the first starts
            // within this call.
            if (delay * i > 0)
            {
                WaitAndRun(delay * i, Launch);
            }
            else
            {
                Launch();
            }
        }
    }

    public void SpawnChest(Action finished, Func<IEnumerator>? startRoutine, float duration = -1) =>
        SpawnChest(MiniTabletChest, finished, startRoutine, animateChest: true, duration);

    public void SpawnChest(Node source, Action? finished, Func<IEnumerator>? startRoutine, bool animateChest, float duration) =>
        StartRoutine(Chest(source, finished, startRoutine, animateChest, duration < 0 ? ChestFlyingDuration : duration));

    /// <summary>
    /// The action may be null, which leaves a plain wait. Stopping the returned routine before the
    /// time is up keeps the action from running.
    /// </summary>
    public Routine WaitAndRun(float delay, Action? action) => StartRoutine(WaitThen(delay, action));

    private static IEnumerator WaitThen(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    private void SpawnReward(PackContent reward, int index, float duration, Action arrived)
    {
        var icons = ShopMetadata ?? ModelsService.Instance?.GetShopItems().Metadata;
        // A missing or empty icon name gives null, and a sprite item then keeps its template's
        // picture.
        var icon = icons?.ContentIcons.GetValueOrDefault(reward.Content) is { Length: > 0 } name ? Sprites.Find(name) : null;
        // With 3 start points the fourth reward (index 3) uses the first again; with none, rewards
        // start from the world origin.
        var start = StartPositions.Count > 0 ? StartPositions[index % StartPositions.Count].Position : Vector2.Zero;
        var target = GetContentTarget(reward.Content);
        // The plan holds the target node, not a point, so the item looks up where the counter is
        // when it sets off.
        var plan = new FlightPlan(start, target.Transform, target.Spline, duration)
        {
            MovementCurve = MovementCurve,
            AutoResize = target.AutoResize,
            Finished = _ =>
            {
                // The counter reacts before the arrival is reported, so its clip has started by
                // the time onFlighted runs.
                if (target.TargetAnimator?.HasState("on_reward") == true)
                {
                    target.TargetAnimator.Replay("on_reward");
                }

                arrived();
            },
        };
        Spawner.Spawn(FlyingContentTemplate, icon, plan);
    }

    /// <summary>
    /// Each wait holds back the steps below it: the chest leaves only after the "Open" clip and the
    /// caller's routine have ended. A missing clip or routine is passed over.
    /// </summary>
    private IEnumerator Chest(Node source, Action? finished, Func<IEnumerator>? startRoutine, bool animateChest, float duration)
    {
        yield return Wait.Seconds(ChestDelay);
        if (TabletAnimator?.HasState("Open") == true)
        {
            TabletAnimator.Replay("Open");
            yield return TabletAnimator.WaitForStateFinished("Open");
        }

        if (startRoutine is not null)
        {
            yield return StartRoutine(startRoutine());
        }

        if (animateChest && MiniTabletChestAnimator?.HasState("open") == true)
        {
            // Not waited for, so the clip plays while the chest sets off.
            MiniTabletChestAnimator.Replay("open");
        }

        // The source's position is read only now, after the waits, so the chest starts from where
        // it is at launch. It has no content, so the template keeps its own look.
        Spawner.Spawn(FlyingChestTemplate, null, new FlightPlan(source.Position, ChestTarget.Transform, ChestTarget.Spline, duration)
        {
            MovementCurve = ChestMovementCurve,
            AutoResize = ChestTarget.AutoResize,
            Finished = _ =>
            {
                if (TabletAnimator?.HasState("Close") == true)
                {
                    TabletAnimator.Replay("Close");
                }

                // Runs as "Close" starts, without waiting for the tablet to shut.
                finished?.Invoke();
            },
        });
    }
}
