using Quillbrook.Board.Model;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Tweening;

namespace Quillbrook.Desktop.Sample;

/// <summary>Goal pieces that fly from the board to their counters, which count them as they land.</summary>
internal sealed class GoalFlights
{
    /// <summary>Canvas units that a token rises in an arc on its way.</summary>
    private const float Rise = 120;

    private readonly Canvas canvas;

    /// <summary>Under whatever the canvas gets after it, such as the card at the end of a level.</summary>
    private readonly Node layer;

    private int flying;

    public GoalFlights(Node canvas)
    {
        this.canvas = canvas.Get<Canvas>()!;
        layer = canvas.AddChild("Flying Goals").Stretched();
    }

    public bool AnyFlying => flying > 0;

    /// <param name="from">Screen point where the piece was destroyed.</param>
    /// <param name="to">Screen point of its counter.</param>
    public void Fly(Vector2 from, Vector2 to, Color tint, float seconds, Action landed)
    {
        var (start, end) = (canvas.ScreenToCanvas(from), canvas.ScreenToCanvas(to));
        var token = new Image { Sprite = Sprites.Get("play_token"), Fit = ImageFit.Contain, Color = tint, CatchesPointer = false };
        var node = layer.AddChild("Flying Goal", token).Sized(70, 70).CenteredOn(Anchor.Center, start.X, start.Y).Node;
        var lift = new Vector2(0, Rise);
        flying++;
        Tweens.Progress(seconds, t =>
        {
            // A quadratic arc, eased so that the token leaves slowly and lands fast.
            float along = Easing.Evaluate(Ease.InQuad, t);
            var point = Vector2.Lerp(Vector2.Lerp(start, start + lift, along), Vector2.Lerp(start + lift, end, along), along);
            node.Box.AnchoredPosition = point;
            node.LocalScale = new Vector2(1.15f - 0.35f * along);
        }).OnComplete(() =>
        {
            flying--;
            node.Destroy();
            landed();
        });
    }
}
