namespace Velmor.Meta.UI;

/// <summary>
/// Makes flying items from templates and keeps those in flight. While any flies it catches taps: the first speeds
/// them all up, the second lands them at once, and later ones wait for the next spawn.
/// </summary>
public sealed class FlyingItemSpawner : Component, IPointerClickHandler
{
    /// <summary>Parent of new items.</summary>
    public Node Container = null!;

    public Dictionary<FlyingItemType, FlyingItem> Templates = [];

    /// <summary>Catches taps exactly while items fly.</summary>
    public Graphic? ClickTarget;

    private readonly List<FlyingItem> flying = [];
    private int clicks;

    public IReadOnlyList<FlyingItem> Flying => flying;

    public FlyingItem Spawn(FlyingItem itemProto, object? content, FlightPlan flightPlan)
    {
        clicks = 0;
        var item = itemProto.Node.Clone(Container).Get<FlyingItem>()!;
        item.Node.Active = true;
        item.Node.Position = flightPlan.StartPoint;
        item.Setup(flightPlan);
        item.SetContent(content);
        item.Fly();
        flying.Add(item);
        RefreshClickTarget();
        item.Finished += () =>
        {
            flying.Remove(item);
            RefreshClickTarget();
        };
        return item;
    }

    public FlyingItem Spawn(FlyingItemType type, object? content, FlightPlan flightPlan) =>
        Spawn(Templates.TryGetValue(type, out var template) ? template : throw new InvalidOperationException($"No flying item template for {type}."),
            content, flightPlan);

    public FlyingItem Spawn(Sprite? sprite, Vector2 from, Vector2 to, float duration, Action<FlyingItem>? finished) =>
        Spawn(FlyingItemType.Sprite, sprite, new FlightPlan(from, to, duration, generateDirections: true) { Finished = finished });

    public FlyingItem Spawn(Sprite? sprite, Vector2 from, Vector2 to, Quorvi.Shared.Splines.Spline? spline, float duration, Action<FlyingItem>? finished) =>
        Spawn(FlyingItemType.Sprite, sprite, new FlightPlan(from, to, spline, duration) { Finished = finished });

    public void OnPointerClick(PointerEvent e)
    {
        if (clicks == 0)
        {
            flying.ForEach(static item => item.SpeedUpFlying());
        }
        else if (clicks == 1)
        {
            flying.ForEach(static item => item.SkipFlying());
        }

        clicks++;
    }

    protected override void OnCreated() => RefreshClickTarget();

    private void RefreshClickTarget()
    {
        if (ClickTarget is not null)
        {
            ClickTarget.CatchesPointer = flying.Count > 0;
        }
    }
}
