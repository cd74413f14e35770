/*
 * Builds the end-of-level card once, hidden, and reuses it for wins and losses. The constructor
 * lays out the shade, card, stars, texts and button under one root node; Show fills in the words
 * for the result and plays the entrance, and Hide switches the root off. The button only calls the
 * action it was given, so hiding the card is left to whoever restarts the level.
 */
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.Platform.Tweening;

namespace Quillbrook.Desktop.Sample;

/// <summary>The card that ends a level, over a shade that keeps the board from taking more moves.</summary>
internal sealed class EndNotice
{
    private static readonly Color Ink = Color.Hex("#241B35");

    private readonly Node root;
    private readonly CanvasGroup fade;
    private readonly Node card;
    private readonly Label title;
    private readonly Label line;
    private readonly Label action;
    private readonly Node stars;

    public EndNotice(Node canvas, Action playAgain)
    {
        // The shade is the root of the whole notice, so its active state shows or hides the card
        // too, and the canvas group on it fades both together.
        root = canvas.AddChild("End Notice", new ColorFill { Color = Ink.WithAlpha(0.55f) }).Stretched().Node;
        fade = root.Add<CanvasGroup>();

        card = root.AddChild("Card", new Image { Sprite = Sprites.Get("play_parchment") }).Sized(760, 440).CenteredOn(Anchor.Center)
            .Node;
        stars = card.AddChild("Stars", new HorizontalLayout { Spacing = 10 }).Sized(300, 96).CenteredOn(Anchor.Top, 0, 0)
            .Node;
        // The three stars are alike and appear or vanish as a row: Show switches their parent, on
        // for a win and off for a loss.
        for (int i = 0; i < 3; i++)
        {
            stars.AddChild("Star", new Image { Sprite = Sprites.Get("play_star"), Fit = ImageFit.Contain }).Sized(92, 92);
        }

        title = Text(72, Font.Heavy);
        card.AddChild("Title", title).Sized(680, 100).CenteredOn(Anchor.Center, 0, 80);
        line = Text(34, Font.Regular);
        line.Wrap = true;
        card.AddChild("Line", line).Sized(640, 100).CenteredOn(Anchor.Center, 0, -10);

        var face = new Image { Sprite = Sprites.Get("play_button") };
        var button = card.AddChild("Play Again", face).Sized(360, 112).CenteredOn(Anchor.Bottom, 0, 90).Node;
        action = Text(42, Font.Heavy);
        // Replaces the dark ink that Text gives to its labels.
        action.Color = Color.Hex("#F6E9CC");
        button.AddChild("Caption", action).Stretched(new Edges(0, 4, 0, 10));
        button.Add(new Button { TargetGraphic = face }).Clicked += playAgain;
        root.Active = false;
    }

    public bool IsShown => root.Active;

    public void Show(bool isWin)
    {
        title.Text = isWin ? "Case closed!" : "Out of moves";
        line.Text = isWin
            ? "Every clue on the list is found."
            : "The trail went cold. Shall we look again?";
        action.Text = isWin ? "Play again" : "Try again";
        stars.Active = isWin;

        root.Active = true;
        // Opacity and scale are put back to their starting values each time, because the previous
        // showing left both at one and the tweens would have nothing to cover.
        fade.Opacity = 0;
        fade.TweenAlpha(1, 0.3f).SetEase(Ease.OutQuad);
        card.LocalScale = new Vector2(0.85f);
        // OutBack overshoots, so the card grows from 0.85 to slightly above full size before it
        // settles at one.
        card.TweenScale(Vector2.One, 0.4f).SetEase(Ease.OutBack);
    }

    public void Hide() => root.Active = false;

    private static Label Text(float size, Font font) => new()
    {
        Font = font,
        FontSize = size,
        Color = Ink,
        Align = TextAlign.Center,
    };
}
