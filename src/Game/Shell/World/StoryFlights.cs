/*
 * Runs each flight as a coroutine that creates an image under Layer, moves it with Arc, destroys
 * it and then calls back. Setting FlyingReward starts a won clue's flight, while SpawnChest and
 * SpawnRewards are called directly. Coins and rewards fly in coroutines of their own, so their
 * parent counts the landings and reports the end only when the last piece is down. Callers get
 * their progress solely through these callbacks.
 */
using System.Collections;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using Velmor.UI;

namespace Velmor;

/// <summary>
/// The flights of the world screen: a won clue to the mini tablet with its coins to the coin counter, the research
/// chest out of the mini tablet, and a research's rewards to the top of the screen.
/// </summary>
public sealed class StoryFlights : BindableObject, IStoryFlights
{
    public static readonly BindableProperty FlyingRewardProperty =
        BindableProperty.Create<StoryFlights, FlyingRewardViewModel?>(nameof(FlyingReward), (flights, reward) => flights.Fly(reward));

    /// <summary>Seconds.</summary>
    public const float ItemFlightTime = 0.8f;
    public const float CoinFlightTime = 0.6f;
    public const float ChestFlightTime = 0.7f;
    public const float RewardFlightTime = 0.7f;
    /// <summary>
    /// Time between two launches, not a wait before the first. Three rewards at the defaults start
    /// at 0, 0.25 and 0.5 seconds, and the last lands after about 1.2.
    /// </summary>
    public const float RewardDelay = 0.25f;

    private const int CoinPieces = 6;

    public Canvas Canvas = null!;

    public Node Layer = null!;

    public ClueChainView MiniTablet = null!;

    public Node CoinsTarget = null!;

    public Node LivesTarget = null!;

    public FlyingRewardViewModel? FlyingReward
    {
        get => (FlyingRewardViewModel?)GetValue(FlyingRewardProperty);
        set => SetValue(FlyingRewardProperty, value);
    }

    /// <summary>
    /// A negative duration selects the default; 0 is passed on as it is.
    /// </summary>
    public void SpawnChest(Action finished, Func<IEnumerator>? startRoutine, float duration = -1) =>
        StartRoutine(Chest(finished, startRoutine, duration < 0 ? ChestFlightTime : duration));

    public void SpawnRewards(IReadOnlyList<PackContent> rewards, Action<int> onFlighted, Action onFinished, float duration = -1, float delay = -1) =>
        StartRoutine(Rewards(rewards, onFlighted, onFinished, duration < 0 ? RewardFlightTime : duration, delay < 0 ? RewardDelay : delay));

    private void Fly(FlyingRewardViewModel? reward)
    {
        if (reward is not null)
        {
            StartRoutine(Reward(reward));
        }
    }

    /// <summary>
    /// Calls back in a fixed order: ItemLanded, then CoinsLanded if there are coins, then Finished
    /// in either case.
    /// </summary>
    private IEnumerator Reward(FlyingRewardViewModel reward)
    {
        // The mini tablet lays out its new chain first.
        yield return null;
        var start = new Vector2(reward.Position.X, reward.Position.Y);
        var item = Piece("Flying Clue", reward.ImageId, 150);
        yield return Arc(item, start, MiniTablet.GetFlyingItemTarget(), ItemFlightTime, 1.2f, 0.5f);
        item.Destroy();
        reward.ItemLanded();

        if (reward.Coins > 0)
        {
            // Shared with the coin flights through their callback. The number of pieces is fixed
            // and does not follow the sum of coins.
            var landed = 0;
            for (var i = 0; i < CoinPieces; i++)
            {
                var coin = Piece("Flying Coin", "coin", 70);
                // Spreads the coins evenly about the start, from -60 to 60 in steps of 24. The 2.5
                // is half of CoinPieces less one and must change with it.
                StartRoutine(CoinFlight(coin, start + new Vector2((i - 2.5f) * 24, 0), () => landed++));
                yield return Wait.Seconds(0.06f);
            }

            while (landed < CoinPieces)
            {
                yield return null;
            }

            reward.CoinsLanded();
        }

        reward.Finished();
    }

    private IEnumerator CoinFlight(Node coin, Vector2 from, Action landed)
    {
        // The counter's place is read once at launch, so a coin does not follow it if it moves.
        yield return Arc(coin, from, CoinsTarget.Box.ScreenRect.Center, CoinFlightTime, 1, 0.7f);
        coin.Destroy();
        landed();
    }

    private IEnumerator Chest(Action finished, Func<IEnumerator>? startRoutine, float duration)
    {
        yield return Wait.Seconds(0.5f);
        if (startRoutine is not null)
        {
            // Waits for the caller's routine to end before the chest appears.
            yield return StartRoutine(startRoutine());
        }

        var chest = Piece("Flying Chest", "story_chest", 180);
        var from = MiniTablet.Node.Box.ScreenRect.Center;
        var to = Canvas.CanvasToScreen(Vector2.Zero);
        yield return Arc(chest, from, to, duration, 0.6f, 1.4f);
        // Not waited for by itself: the pause below lasts the same 0.3 seconds, so the punch can
        // play out before the chest is destroyed.
        chest.TweenPunchScale(new Vector2(0.2f), 0.3f);
        yield return Wait.Seconds(0.3f);
        chest.Destroy();
        finished();
    }

    /// <summary>
    /// An empty list skips both loops and finishes at once.
    /// </summary>
    private IEnumerator Rewards(IReadOnlyList<PackContent> rewards, Action<int> onFlighted, Action onFinished, float duration, float delay)
    {
        var landed = 0;
        var icons = ModelsService.Instance!.shopPackCollection.Metadata.ContentIcons;
        for (var i = 0; i < rewards.Count; i++)
        {
            // The loop variable is shared by the callbacks and moves on before a piece lands; the
            // copy keeps each reward's own index.
            var index = i;
            var icon = Piece("Flying Reward", icons.GetValueOrDefault(rewards[i].Content), 130);
            var target = rewards[i].Content is Velmor.UI.Content.InfinityLives or Velmor.UI.Content.Life ? LivesTarget : CoinsTarget;
            // Centres the row with 200 canvas units between icons: three rewards start at -200, 0
            // and 200, two at -100 and 100. Dividing by 2f keeps the half.
            var from = Canvas.CanvasToScreen(new Vector2((i - ((rewards.Count - 1) / 2f)) * 200, 0));
            StartRoutine(RewardFlight(icon, from, target, duration, () =>
            {
                onFlighted(index);
                landed++;
            }));
            yield return Wait.Seconds(delay);
        }

        while (landed < rewards.Count)
        {
            yield return null;
        }

        onFinished();
    }

    private IEnumerator RewardFlight(Node icon, Vector2 from, Node target, float duration, Action landed)
    {
        yield return Arc(icon, from, target.Box.ScreenRect.Center, duration, 1.3f, 0.5f);
        icon.Destroy();
        landed();
    }

    /// <summary>
    /// The image ignores the pointer, so a piece in flight does not block taps on what lies under
    /// it. An empty sprite name gives an image without a sprite.
    /// </summary>
    private Node Piece(string name, string? sprite, float size) =>
        Layer.AddChild(name, new Image
        {
            Sprite = string.IsNullOrEmpty(sprite) ? null : Sprites.Find(sprite),
            Fit = ImageFit.Contain,
            CatchesPointer = false,
        }).Sized(size, size).CenteredOn(Anchor.Center).Node;

    /// <summary>Screen points; the piece rises on the way and changes its scale from one to the other.</summary>
    private static IEnumerator Arc(Node piece, Vector2 fromScreen, Vector2 toScreen, float duration, float fromScale, float toScale)
    {
        // Positions are converted through the piece's own canvas, so the piece must already be
        // under one.
        var canvas = piece.GetInParent<Canvas>()!;
        var from = canvas.ScreenToCanvas(fromScreen);
        var to = canvas.ScreenToCanvas(toScreen);
        var lift = new Vector2(0, 160);
        var tween = Tweens.Progress(duration, t =>
        {
            var along = Easing.Evaluate(Ease.InOutSine, t);
            // A quadratic curve whose middle control point lies 160 above the start. Halfway, the
            // piece is a quarter of the way to the target and 80 higher than the straight line
            // there.
            piece.Box.AnchoredPosition = Vector2.Lerp(Vector2.Lerp(from, from + lift, along), Vector2.Lerp(from + lift, to, along), along);
            piece.LocalScale = new Vector2(fromScale + ((toScale - fromScale) * along));
        }).SetTarget(piece);
        yield return tween;
    }
}
