using System.Collections;
using Velmor.Meta.ViewModels;

namespace Velmor.Meta.Views;

/// <summary>
/// A won level's reward on the world screen: the tablet opens, the reward group plays in, its coins fly to the coin
/// counter, the clue flies into its slot of the chain, and the tablet closes. A tap ends every wait and flight that
/// is left, though the tablet's own animations still play out.
/// </summary>
public sealed class FlyingRewardView : BindableObject, IPointerClickHandler
{
    public static readonly BindableProperty FlyingRewardProperty =
        BindableProperty.Create<FlyingRewardView, FlyingRewardViewModel?>(nameof(FlyingReward), (view, reward) => view.Begin(reward));

    /// <summary>The clue's small picture in the group.</summary>
    public Image Image = null!;

    /// <summary>Holds the coins and the clue while they play in.</summary>
    public Node Group = null!;

    /// <summary>The coin counter of the display.</summary>
    public Node CoinsTarget = null!;

    /// <summary>Plays "on_coin_added".</summary>
    public ClipPlayer? CoinsTargetAnimator;

    public FlyingObjectController FlyingCoin = null!;

    public FlyingObjectController FlyingItem = null!;

    public BezierPath FlyingCoinPath = BezierPath.Arc(Vector2.Zero, Vector2.One, 0.3f);

    public BezierPath FlyingItemPath = BezierPath.Arc(Vector2.Zero, Vector2.One, 0.3f);

    /// <summary>The group's "Start".</summary>
    public ClipPlayer? Animation;

    /// <summary>The tablet's "Open" and "Close".</summary>
    public ClipPlayer? TabletAnimation;

    /// <summary>Screen point of the clue's slot.</summary>
    public Func<Vector2> ClueTarget = () => Vector2.Zero;

    /// <summary>Start pictures of the coins and of the clue.</summary>
    public Node Coins = null!;

    public Node Item = null!;

    /// <summary>Catches taps only while a reward flies.</summary>
    public Graphic? Graphic;

    /// <summary>Seconds.</summary>
    public float CoinFlyDuration = 0.8f;

    public float ItemFlyDuration = 0.8f;

    public float FlyDelay = 0.5f;

    public float AfterCoinFlewDelay = 0.2f;

    public float AfterClueFlewDelay = 1;

    private bool skip;

    public FlyingRewardViewModel? FlyingReward
    {
        get => (FlyingRewardViewModel?)GetValue(FlyingRewardProperty);
        set => SetValue(FlyingRewardProperty, value);
    }

    public bool IsRunning { get; private set; }

    public void OnPointerClick(PointerEvent e) => skip = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Graphic is not null)
        {
            Graphic.CatchesPointer = false;
        }
    }

    private void Begin(FlyingRewardViewModel? reward)
    {
        if (reward is not null)
        {
            StartRoutine(Sequence(reward));
        }
    }

    private IEnumerator Sequence(FlyingRewardViewModel reward)
    {
        // The chain lays out its new slot first.
        yield return null;
        IsRunning = true;
        skip = false;
        SetCatching(true);
        Image.Sprite = string.IsNullOrEmpty(reward.ImageId) ? null : Sprites.Find(reward.ImageId);
        Coins.Active = true;
        Group.Active = true;
        Replay(TabletAnimation, "Open");
        if (Replay(Animation, "Start") is { } start)
        {
            while (start.Length > 0 && start.NormalizedTime < 1)
            {
                yield return null;
            }

            Animation!.Stop();
        }

        yield return Delay(FlyDelay);
        yield return FlyHome(FlyingCoin, FlyingCoinPath, Coins, ScreenCenter(CoinsTarget), CoinsTarget.Box.SizeDelta, CoinFlyDuration);
        reward.CoinsLanded();
        Coins.Active = false;
        AudioManager.Instance.TryPlayEffect("coin_added");
        if (CoinsTargetAnimator?.HasState("on_coin_added") == true)
        {
            CoinsTargetAnimator.Replay("on_coin_added");
        }

        yield return Delay(AfterCoinFlewDelay);
        TabletAnimation?.Sample("Open", 1);
        yield return FlyHome(FlyingItem, FlyingItemPath, Item, ClueTarget(), Item.Box.SizeDelta, ItemFlyDuration);
        reward.ItemLanded();
        Group.Active = false;
        AudioManager.Instance.TryPlayEffect("clue_flying_to_tablet");
        if (reward.WaitForClue)
        {
            yield return Delay(AfterClueFlewDelay);
        }

        if (Replay(TabletAnimation, "Close") is { } close)
        {
            while (close.Length > 0 && close.NormalizedTime < 1)
            {
                yield return null;
            }
        }

        SetCatching(false);
        IsRunning = false;
        reward.Finished();
        Coins.Position = Vector2.Zero;
        Item.Position = Vector2.Zero;
    }

    private IEnumerator FlyHome(FlyingObjectController flying, BezierPath path, Node from, Vector2 toScreen, Vector2 size, float duration)
    {
        var canvas = flying.Node.GetInParent<Canvas>();
        Vector2 InCanvas(Vector2 screen) => canvas?.ScreenToCanvas(screen) ?? screen;
        flying.Node.Active = true;
        flying.SetImage(from.Get<Image>()?.Sprite ?? from.GetInChildren<Image>()?.Sprite);
        flying.SetupPath(path, InCanvas(ScreenCenter(from)), InCanvas(toScreen), size);
        flying.Fly(null, null, duration);
        while (flying.IsFlying)
        {
            if (skip)
            {
                flying.FinishFly();
            }

            yield return null;
        }

        flying.Node.Active = false;
    }

    /// <summary>Counts frame time from the frame it starts in; a tap ends it.</summary>
    private IEnumerator Delay(float seconds)
    {
        for (var waited = 0f; !skip && waited < seconds; waited += Clock.DeltaTime)
        {
            yield return null;
        }
    }

    private static Vector2 ScreenCenter(Node node) => node.Box.ScreenRect.Center;

    private static ClipState? Replay(ClipPlayer? player, string name) =>
        player?.GetState(name) is { } state && player.Replay(name) ? state : null;

    private void SetCatching(bool catching)
    {
        if (Graphic is not null)
        {
            Graphic.CatchesPointer = catching;
        }
    }
}
