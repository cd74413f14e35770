using Quillbrook.Board.Views.Effects;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Pooling;

namespace Velmor.Match;

public sealed partial class MatchUI
{
    public Node FlyingShadowsContainer = null!;
    public Node UIEffectsContainer = null!;

    /// <summary>Inactive templates of the scene that the pool "UIPool" clones.</summary>
    public FlyingObjectController FlyingObjectTemplate = null!;

    public FlyingObjectController FlyingObjectToBoardTemplate = null!;

    /// <summary>How far flights up to the panel bow out, as a share of their length.</summary>
    public float FlyingSpline = 0.22f;

    /// <summary>How far flights from the move counter onto the board bow out the other way.</summary>
    public float FlyingToBoardSpline = -0.3f;

    /// <summary>Canvas units from a flying piece to its shadow, down and to the right, away from the light.</summary>
    public Vector2 ShadowOffset = new(10, -16);

    public ColorsConfig? ColorsConfig;

    private Pool? pool;
    private int flyingObjectCounter;

    /// <summary>Everything that flies over the match screen comes from here, and goes back when it lands.</summary>
    public Pool Pool => pool ??= Pool.Named(FlyingObjectController.PoolName);

    private static M3BoardConfig BoardConfig => MatchDependencies.Required.BoardConfigProvider.config;

    /// <summary>
    /// A coin flies to the coin counter and adds to the win's coins; a goal piece flies with its shadow to its
    /// counter, which counts it as it lands.
    /// </summary>
    public override void ShowFlyingObject(M3FlyingUIObject flObj)
    {
        // A play-test's bonuses blown after the win earn nothing, so no coin flies.
        if (flObj.kind == FlyingObjectKind.Coin && !isFromConstructor)
        {
            var target = InfoPanel.GetCoinTargetTransform();
            flyingObjectCounter++;
            StartObjectFly(flObj, () =>
            {
                flyingObjectCounter--;
                InfoPanel.ShiftFinalBlowReward((RewardConfig.Instance ?? new RewardConfig()).WinCoinsRewardPerBonusLeft);
            }, CanvasPoint(target), FlyingSpline, FlyingObjectTemplate, target.Size, null);
        }

        if (flObj.kind == FlyingObjectKind.Checkmark || !InfoPanel.HasTask(flObj.taskKind))
        {
            return;
        }

        flyingObjectCounter++;
        var kind = flObj.taskKind;
        InfoPanel.BeginFlight(kind);
        StartObjectFly(flObj, () =>
        {
            InfoPanel.SubstractOne(kind);
            flyingObjectCounter--;
        });
    }

    /// <summary>A bonus leaves the move counter and flies down to its cell.</summary>
    public override void ShowFlyingObjectWithBoardTarget(M3FlyingUIObject flObject, Action? finished, float duration)
    {
        var target = BoardToCanvas(flObject.pos);
        flObject.pos = CanvasPoint(InfoPanel.GetMovesTargetTransform());
        flyingObjectCounter++;
        StartObjectFly(flObject, () =>
        {
            finished?.Invoke();
            flyingObjectCounter--;
        }, target, FlyingToBoardSpline, FlyingObjectToBoardTemplate, null, duration > 0 ? duration : null, startInCanvas: true);
    }

    public override void ShowEffect(string effectName, Camera camera, Vector2 position, M3Color color)
    {
        var info = BoardConfig.UIEffects.Get(effectName);
        if (info.EffectView is not { } prototype)
        {
            Log.Warning("Can not find UI effect " + effectName);
            return;
        }

        var effect = prototype.Node.Clone(UIEffectsContainer).Get<M3Effect>()!;
        effect.Node.Active = true;
        if (ColorsConfig is not null && ColorsConfig.Colors.TryGetValue(color, out var tint))
        {
            effect.SetTintColor(color, tint);
        }

        effect.Node.Box.AnchoredPosition = Canvas.IsOverlay ? BoardToCanvas(position) : position;
        effect.Show();
    }

    /// <summary>Pieces, shadows and effects take the board's scale, so that they leave the board at its size.</summary>
    public override void SetScale(Vector2 scale)
    {
        var v = MatchTools.TransformVectorWorldToCanvas(Cam, Canvas, scale);
        FlyingObjectsContainer.LocalScale = FlyingShadowsContainer.LocalScale = UIEffectsContainer.LocalScale = v;
    }

    /// <summary>For an overlay canvas, the board camera's world point under a screen point.</summary>
    public Vector2 GetWorldPoint(Vector2 screenPosition) => Canvas.IsOverlay ? Cam.ScreenToWorld(screenPosition) : screenPosition;

    /// <summary>Clones flights while the level loads, for as many goal pieces as one move may send, each with its shadow.</summary>
    public void FillFlightPool(int pieces) => Pool.Fill(FlyingObjectTemplate.Node, 2 * pieces, Node.Scene!);

    private FlyingObjectController StartObjectFly(
        M3FlyingUIObject item, Action onEnd, Vector2 target, float bow, FlyingObjectController template, Vector2? targetSize, float? duration,
        bool startInCanvas = false)
    {
        var sprite = BoardConfig.FlyingObjects.Map.Count == 0 ? null
            : BoardConfig.FlyingObjects.TryGet(item.kind, out var mapped) ? mapped
            : GoalIcons.Get(item.taskKind, item.task?.color ?? item.color);
        var flight = Pool.Spawn(template, FlyingObjectsContainer);
        flight.SetImage(sprite);
        flight.Image!.Color = Color.White;
        flight.Image.Node.Box.AnchoredPosition = Vector2.Zero;
        var start = startInCanvas ? item.pos : BoardToCanvas(item.pos);
        flight.SetupPath(BezierPath.Arc(start, target, bow), start, target, targetSize);
        flight.Fly(null, onEnd, duration);
        return flight;
    }

    /// <summary>A goal piece at its size on the board, trailing its shadow, to the picture on its counter.</summary>
    private void StartObjectFly(M3FlyingUIObject item, Action onEnd)
    {
        var icon = InfoPanel.GetTaskIconTransform(item.taskKind);
        var sprite = GoalIcons.Get(item.taskKind, item.task?.color ?? item.color);
        var start = BoardToCanvas(item.pos);
        var end = CanvasPoint(icon);

        var leader = Pool.Spawn(FlyingObjectTemplate, FlyingObjectsContainer);
        leader.SetImage(sprite);
        leader.Image!.Color = Color.White;
        leader.Image.Node.Box.AnchoredPosition = Vector2.Zero;
        leader.SetImageSize(item.width, item.height);
        var path = BezierPath.Arc(start, end, FlyingSpline);
        leader.SetupPath(path, start, end, icon.Size);
        leader.Fly(null, onEnd, null);

        var shadow = Pool.Spawn(FlyingObjectTemplate, FlyingShadowsContainer);
        shadow.SetImage(sprite);
        shadow.Image!.Color = Theme.Ink.WithAlpha(0.5f);
        shadow.Image.Node.Box.AnchoredPosition = ShadowOffset;
        shadow.SetupPath(path, start, end, icon.Size);
        shadow.Follow(leader);
    }

    private Vector2 BoardToCanvas(Vector2 world) => Canvas.ScreenToCanvas(Cam.WorldToScreen(world));

    private Vector2 CanvasPoint(Box target) => Canvas.ScreenToCanvas(target.ScreenRect.Center);

    private void ReturnFlights()
    {
        foreach (var container in (Node[])[FlyingObjectsContainer, FlyingShadowsContainer])
        {
            foreach (var child in container.Children.ToArray())
            {
                Pool.Despawn(child);
            }
        }
    }
}
