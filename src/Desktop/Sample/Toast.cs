/*
 * Builds one slip on the canvas, hides it at once and reuses it for each message. Show restarts
 * the animation from its beginning and Hide cuts it short; both first stop the sequence kept in
 * `showing`, so one animation at most drives the slip.
 */
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.Platform.Tweening;

namespace Quillbrook.Desktop.Sample;

/// <summary>A short line on a parchment slip that pops up over the board and fades away by itself.</summary>
internal sealed class Toast
{
    /// <summary>Seconds that the slip stays fully shown.</summary>
    private const float Hold = 1.2f;

    private readonly Node slip;
    private readonly CanvasGroup fade;
    private readonly Label line;
    private Sequence? showing;

    public Toast(Node canvas)
    {
        slip = canvas.AddChild("Toast", new Image { Sprite = Sprites.Get("play_parchment"), CatchesPointer = false })
            .Sized(620, 120).CenteredOn(Anchor.Center, 0, -40).Node;
        fade = slip.Add(new CanvasGroup { CatchesPointer = false });
        line = new Label
        {
            Font = Font.Heavy,
            FontSize = 44,
            Color = Color.Hex("#241B35"),
            Align = TextAlign.Center,
        };
        slip.AddChild("Line", line).Stretched(new Edges(24, 8, 24, 14));
        slip.Active = false;
    }

    public void Show(string text)
    {
        // A sequence left running would fade the new text early and switch the slip off on its own
        // completion.
        showing?.Kill();
        line.Text = text;
        slip.Active = true;
        fade.Opacity = 0;
        slip.LocalScale = new Vector2(0.8f);
        // Opacity reaches 1 at 0.2 s and scale at 0.3 s; the fade-out starts at 1.4 s and ends at
        // 1.7 s.
        showing = Tweens.Sequence()
            .Insert(0, fade.TweenAlpha(1, 0.2f))
            .Insert(0, slip.TweenScale(Vector2.One, 0.3f).SetEase(Ease.OutBack))
            .Insert(0.2f + Hold, fade.TweenAlpha(0, 0.3f))
            .OnComplete(() => slip.Active = false);
    }

    public void Hide()
    {
        showing?.Kill();
        slip.Active = false;
    }
}
