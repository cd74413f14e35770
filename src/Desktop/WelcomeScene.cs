using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Audio;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Particles;
using Quillbrook.Platform.Text;
using Quillbrook.Platform.Tweening;

namespace Quillbrook.Desktop;

/// <summary>Shows that art, text, tweens, particles, input and sound all work in the window.</summary>
internal static class WelcomeScene
{
    private static readonly Color Brass = Color.Hex("#D9A441");

    public static void Open()
    {
        var root = Stage.Create("Welcome");
        root.Add(new Camera { Background = Color.Hex("#2E3A67") });
        AddText(root, "Quillbrook", size: 170, y: 3.7f);
        AddText(root, "Тайны старого города", size: 64, y: 2.2f);
        AddCoin(root);
        AddBell(root.AddChild("Canvas", new Canvas()).Node);
    }

    private static void AddText(Node root, string text, float size, float y)
    {
        var line = new WorldText
        {
            Text = text,
            Color = Color.Hex("#F6E9CC"),
            Layout = { Font = Font.Heavy, Size = size, OutlineWidth = size / 16 },
        };
        root.AddChild(text, line).Node.Position = new Vector2(0, y);
    }

    private static void AddCoin(Node root)
    {
        var coin = root.AddChild("Coin", new SpriteRenderer { Sprite = Sprites.Get("coin"), SortingOrder = 1 }).Node;
        coin.Add(new TrailRenderer { Width = 0.6f, WidthAlong = [1, 0], Color = Brass.WithAlpha(0.5f) });
        coin.Add(new ParticleEmitter
        {
            Pictures = [Sprites.Get("coin")],
            Blend = BlendMode.Additive,
            Loop = true,
            Rate = 30,
            Speed = (0.5f, 2),
            Gravity = 3,
            Size = (0.15f, 0.35f),
            Spin = (-200, 200),
        });
        coin.Position = new Vector2(-5, 0);
        coin.TweenMove(new Vector2(5, 0), 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void AddBell(Node canvas)
    {
        var face = canvas.AddChild("Bell", new ColorFill { Color = Color.Hex("#4CAF50") }).Sized(420, 120).At(0, -360);
        face.Node.AddChild("Caption", new Label { Text = "Ring the bell" }).Stretched();
        var voice = face.Node.Add<Voice>();
        face.Node.Add(new Button { TargetGraphic = face }).Clicked += () =>
        {
            voice.PlayOnce(Sounds.Get("element_select_5"));
            Log.Info("The bell rang");
        };
    }
}
