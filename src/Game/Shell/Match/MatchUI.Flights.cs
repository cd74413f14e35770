namespace Velmor.Match;

public sealed partial class MatchUI
{
    /// <summary>Canvas units that a piece rises in an arc on its way to its counter.</summary>
    private const float FlightRise = 140;

    private readonly List<Node> flights = [];
    private int flyingObjectCounter;

    /// <summary>A goal piece flies from where it was destroyed to its counter, which counts it as it lands.</summary>
    public override void ShowFlyingObject(M3FlyingUIObject flObj)
    {
        if (flObj.kind == FlyingObjectKind.Checkmark || !InfoPanel.Counters.TryGetValue(flObj.taskKind, out var counter))
        {
            return;
        }

        var start = Canvas.ScreenToCanvas(Cam.WorldToScreen(flObj.pos));
        var end = Canvas.ScreenToCanvas(counter.Icon.Node.Box.ScreenRect.Center);
        var piece = FlyingObjectsContainer.AddChild("Flying Goal", new Image
        {
            Sprite = counter.Icon.Sprite,
            Fit = ImageFit.Contain,
            CatchesPointer = false,
        }).Sized(84, 84).CenteredOn(Anchor.Center, start.X, start.Y).Node;
        flights.Add(piece);
        flyingObjectCounter++;
        counter.BeginFlight();
        var lift = new Vector2(0, FlightRise);
        Tweens.Progress(M3ObjectFlyDuration, t =>
        {
            // A quadratic arc, eased so that the piece leaves slowly and lands fast.
            float along = Easing.Evaluate(Ease.InQuad, t);
            piece.Box.AnchoredPosition = Vector2.Lerp(Vector2.Lerp(start, start + lift, along), Vector2.Lerp(start + lift, end, along), along);
            piece.LocalScale = new Vector2(1.2f - (0.4f * along));
        }).SetTarget(piece).OnComplete(() => Land(piece, counter));
    }

    private void Land(Node piece, GoalCounter counter)
    {
        if (flights.Remove(piece))
        {
            flyingObjectCounter--;
            piece.Destroy();
            if (!counter.IsDestroyed)
            {
                counter.EndFlight();
            }
        }
    }

    private void ReturnFlights()
    {
        foreach (var piece in flights)
        {
            piece.KillTweens();
            piece.Destroy();
        }

        flights.Clear();
        flyingObjectCounter = 0;
    }
}
