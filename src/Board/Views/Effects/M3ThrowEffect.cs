namespace Quillbrook.Board.Views.Effects;

/// <summary>
/// A screen effect of a tool thrown at a cell: it flies in along an arc, spinning, and lands on the cell when its
/// flight ends, where the board's own hit takes over. It destroys itself.
/// </summary>
public sealed class M3ThrowEffect : M3Effect
{
    public Image Tool = null!;

    /// <summary>Where the flight starts, in canvas units from the target.</summary>
    public Vector2 From = new(-260, 300);

    /// <summary>Canvas units that the arc rises above the straight line.</summary>
    public float Lift = 140;

    /// <summary>Degrees turned over the flight.</summary>
    public float Spin = -540;

    public float FlightSeconds = 0.9f;

    /// <summary>The tool keeps its own colours, whatever marble it strikes.</summary>
    public override void SetTintColor(M3Color color, Color tint) { }

    public override void Show()
    {
        Place(0);
        Tweens.Progress(FlightSeconds, Place).SetTarget(Node).OnComplete(Node.Destroy);
    }

    /// <summary>An inactive prototype; the screen clones it for each throw.</summary>
    public static M3ThrowEffect Create(Node parent, string name, string sprite, float size)
    {
        var node = parent.AddChild(name);
        node.Box.Size = new Vector2(10);
        var tool = node.AddChild("Tool", new Image { Sprite = Sprites.Get(sprite), CatchesPointer = false });
        tool.Box.Size = new Vector2(size);
        var effect = node.Add(new M3ThrowEffect { Tool = tool });
        node.Active = false;
        return effect;
    }

    private void Place(float t)
    {
        var eased = Easing.Evaluate(Ease.InQuad, t);
        Tool.Node.Box.AnchoredPosition = Vector2.Lerp(From, Vector2.Zero, eased) + new Vector2(0, Lift * 4 * t * (1 - t));
        Tool.Node.LocalRotation = Spin * (1 - eased);
        Tool.Node.LocalScale = new Vector2(float.Lerp(1.35f, 1, t));
        Tool.Color = Color.White.WithAlpha(Math.Min(1, t * 6));
    }
}
