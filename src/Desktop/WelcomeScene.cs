/*
 * Builds the whole title screen in one call to Open, as nodes under a single root that carry on by
 * endless tweens and looping particles. Sorting orders stack the world layers, from the sky at -30
 * up to the sparks at 20. The sparks are made before the bell because the bell's click handler
 * holds on to their emitter and plays it. Backdrops also get a CoverScreen, which rescales them to
 * the camera while their tweens move them.
 */
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Audio;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Particles;
using Quillbrook.Platform.Text;
using Quillbrook.Platform.Tweening;

namespace Quillbrook.Desktop;

/// <summary>The title card: the town at dusk under its name, and a bell to ring at the agency's door.</summary>
internal static class WelcomeScene
{
    private static readonly Color Ink = Color.Hex("#241B35");
    private static readonly Color Parchment = Color.Hex("#F6E9CC");
    private static readonly Color Brass = Color.Hex("#D9A441");
    private static readonly Color DeepWine = Color.Hex("#4E1726");
    private static readonly Color DeepLeaf = Color.Hex("#1F4A22");

    // World units; the camera shows 19.2 by 10.8 of them at 16:9.
    private static readonly Vector2 BellPlace = new(0, -3.7f);
    /// <summary>
    /// Must be at least as large as the farthest point of either town layer's tween: the far houses
    /// reach 0.25 from the centre and the near ones 0.4.
    /// </summary>
    private const float Drift = 0.5f;

    public static void Open()
    {
        var root = Stage.Create("Welcome");
        root.Add(new Camera { Background = Ink });
        AddTown(root);
        AddFireflies(root);
        AddTitle(root);
        var sparks = AddSparks(root);
        AddBell(root.AddChild("Canvas", new Canvas()).Node, sparks);
    }

    private static void AddTown(Node root)
    {
        // Neither WidthOnly nor Slack is set, as the sky stands still and has to fill the view in
        // height as well as width.
        Picture(root, "title_sky", Vector2.Zero, order: -30).Add<CoverScreen>();

        var moon = Picture(root, "title_moon", new Vector2(7.3f, 3.7f), order: -25);
        moon.TweenScale(1.05f, 3).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);

        // The far houses drift less than the near ones, which gives the rooftops depth.
        var far = Picture(root, "title_town_far", new Vector2(0, -4.6f), order: -20);
        // Only the width has to cover the view: the houses are a strip along the bottom, with sky
        // meant to show above them.
        far.Add(new CoverScreen { WidthOnly = true, Slack = Drift });
        far.TweenLocalMoveX(-0.25f, 14).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);
        var near = Picture(root, "title_town_near", new Vector2(0.3f, -5.4f), order: -10);
        near.Add(new CoverScreen { WidthOnly = true, Slack = Drift });
        // Both layers take 14 seconds each way and so turn together, but this one travels from 0.3
        // to -0.4, or 0.7 units, against 0.25 for the far one.
        near.TweenLocalMoveX(-0.4f, 14).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    private static void AddFireflies(Node root)
    {
        // At 7 flies a second, each living 4 to 7 seconds, the steady number in the air lies
        // between 28 and 49. The order of -5 puts them in front of the near houses at -10 and
        // behind the title at 5.
        var flies = root.AddChild("Fireflies", new ParticleEmitter
        {
            Pictures = [Sprites.Get("title_glow")],
            Colors = [Brass, Color.Hex("#FFD98A"), Parchment],
            Blend = BlendMode.Additive,
            Loop = true,
            Rate = 7,
            Shape = EmitterShape.Box(19, 1.5f),
            Life = (4, 7),
            Speed = (0.05f, 0.3f),
            Drift = new Vector2(0.05f, 0.25f),
            Size = (0.12f, 0.32f),
            AlphaOverLife = [0, 0.9f, 0.6f, 0.9f, 0],
            SortingOrder = -5,
        }).Node;
        flies.Position = new Vector2(0, -2.6f);
    }

    private static void AddTitle(Node root)
    {
        var title = Text(root, "Quillbrook", size: 210, new Vector2(0, 2.75f), Parchment, Ink);
        // The end value is a position and not a distance, so the title bobs between 2.75 and 2.9;
        // moving its starting place means changing this number too.
        title.Node.TweenLocalMoveY(2.9f, 2.4f).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);

        var ribbon = root.AddChild("Ribbon", new SpriteRenderer
        {
            Sprite = Sprites.Get("title_ribbon"),
            Mode = SpriteMode.Sliced,
            Size = new Vector2(8.6f, 1.2f),
            SortingOrder = 10,
        }).Node;
        ribbon.Position = new Vector2(0, 0.95f);
        // The place is relative to the ribbon, its parent, so the text sits 0.12 above the
        // ribbon's centre, at about 1.07 in the world.
        var subtitle = Text(ribbon, "Тайны старого города", size: 58, new Vector2(0, 0.12f), Parchment, DeepWine);
        // Text gives its lines order 5, which would leave this one behind the ribbon at 10.
        subtitle.SortingOrder = 11;
    }

    private static ParticleEmitter AddSparks(Node root)
    {
        // Nothing is emitted on opening, since PlayOnEnable is off; each Play from the bell's
        // click throws one burst.
        var sparks = root.AddChild("Sparks", new ParticleEmitter
        {
            Pictures = [Sprites.Get("title_spark"), Sprites.Get("title_glow")],
            Colors = [Brass, Color.Hex("#FFD98A"), Parchment],
            Blend = BlendMode.Additive,
            PlayOnEnable = false,
            Burst = 26,
            Speed = (2.5f, 6),
            Drag = 2.5f,
            Gravity = 2,
            Life = (0.6f, 1.1f),
            Size = (0.16f, 0.42f),
            Spin = (-240, 240),
            Direction = 90,
            Spread = 160,
            SizeOverLife = [1, 1, 0.2f],
            SortingOrder = 20,
        });
        // Matches the bell icon, which AddBell puts at (-170, 10) on the button: at 100 canvas
        // units to a world unit that is (-1.7, 0.1). Move both together, or the sparks leave from
        // beside the bell.
        sparks.Node.Position = BellPlace + new Vector2(-1.7f, 0.1f);
        return sparks;
    }

    private static void AddBell(Node canvas, ParticleEmitter sparks)
    {
        // The canvas counts 100 units for each world unit, so BellPlace (0, -3.7) becomes (0,
        // -370).
        var face = canvas.AddChild("Bell", new Image { Sprite = Sprites.Get("title_button") })
            .Sized(560, 150).At(BellPlace.X * 100, BellPlace.Y * 100);
        var caption = face.Node.AddChild("Caption", new Label { Text = "Ring the bell", Font = Font.Heavy, FontSize = 56 })
            .Stretched(new Edges(110, 18, 30, 30));
        caption.TextLayout.Color = Parchment;
        caption.TextLayout.OutlineWidth = 4;
        caption.TextLayout.OutlineColor = DeepLeaf;
        var bell = face.Node.AddChild("Icon", new Image { Sprite = Sprites.Get("title_bell") }).Sized(96, 96).At(-170, 10);

        face.Node.TweenScale(1.04f, 1.2f).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);
        var voice = face.Node.Add<Voice>();
        var button = face.Node.Add(new Button
        {
            TargetGraphic = face,
            Tints = new StateTints { Normal = new Color(0.93f, 0.93f, 0.93f), Hovered = Color.White },
        });
        button.Clicked += () =>
        {
            voice.PlayOnce(Sounds.Get("title_bell"));
            // Finishing a swing that is still running brings the icon back to rest, so quick
            // clicks don't start the next punch from a tilted angle. The button's own pulse is on
            // another node and goes on.
            bell.Node.KillTweens(complete: true);
            bell.Node.TweenPunchRotation(28, 0.9f, vibrato: 6, elasticity: 0.6f);
            sparks.Play();
            Log.Info("The bell rang");
        };
    }

    private static Node Picture(Node root, string sprite, Vector2 place, int order)
    {
        var node = root.AddChild(sprite, new SpriteRenderer { Sprite = Sprites.Get(sprite), SortingOrder = order }).Node;
        node.Position = place;
        return node;
    }

    /// <summary>
    /// The outline grows with the letters: size 210 gets a width of 15, size 58 about 4.1. Place is
    /// local to the parent, unlike in Picture, which sets a world position.
    /// </summary>
    private static WorldText Text(Node parent, string text, float size, Vector2 place, Color color, Color outline)
    {
        var line = parent.AddChild(text, new WorldText
        {
            Text = text,
            Color = color,
            SortingOrder = 5,
            Layout =
            {
                Font = Font.Heavy,
                Size = size,
                OutlineWidth = size / 14,
                OutlineColor = outline,
                ShadowOffset = new Vector2(0.02f, -0.07f),
            },
        });
        line.Node.LocalPosition = place;
        return line;
    }

    /// <summary>Scales a backdrop so that a window of any shape shows no edge of it.</summary>
    private sealed class CoverScreen : Component
    {
        public bool WidthOnly { get; init; }

        /// <summary>World units that the backdrop may drift to either side.</summary>
        public float Slack { get; init; }

        protected override void OnLateUpdate()
        {
            // Without a main camera or a sprite the scale stays as it was. Running every frame
            // lets the backdrop follow a resized window.
            if (Camera.Main is { } camera && Node.Get<SpriteRenderer>()?.Sprite is { } picture)
            {
                // Slack is taken off both sides of the picture before dividing, so the width that
                // remains still covers the view at full drift. A view 19.2 wide and a picture 20
                // wide with Slack 0.5 give 19.2 / 19, a scale of about 1.01. The picture has to be
                // wider than twice Slack. The floor of 1 means a backdrop is enlarged for a wide
                // window but not shrunk for a narrow one.
                var ratios = camera.WorldBounds.Size / (picture.WorldSize - new Vector2(2 * Slack, 0));
                Node.LocalScale = new Vector2(MathF.Max(1, WidthOnly ? ratios.X : MathF.Max(ratios.X, ratios.Y)));
            }
        }
    }
}
