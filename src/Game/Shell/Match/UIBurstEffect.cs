using Quillbrook.Board.Views.Effects;

namespace Velmor.Match;

/// <summary>
/// A flash over the board where a booster strikes: a glow that swells and a ring of sparks that fly apart, in the
/// colour of what was hit, after which the effect removes itself.
/// </summary>
public sealed class UIBurstEffect : M3Effect
{
    /// <summary>Seconds.</summary>
    public float Lifetime = 0.55f;

    /// <summary>Canvas units that the sparks travel.</summary>
    public float Reach = 120;

    public Image Glow = null!;

    public List<Image> Sparks = [];

    public override void SetTintColor(M3Color color, Color tint)
    {
        Glow.Color = tint.WithAlpha(Glow.Color.A);
        Sparks.ForEach(spark => spark.Color = Color.Lerp(tint, Color.White, 0.35f));
    }

    public override void Show()
    {
        var directions = Sparks.Select((_, i) => Vector2.UnitX.Rotated(360f * i / Sparks.Count)).ToArray();
        var glowAlpha = Glow.Color.A;
        Tweens.Progress(Lifetime, t =>
        {
            var spread = Easing.Evaluate(Ease.OutCubic, t);
            Glow.Node.LocalScale = new Vector2(0.4f + spread);
            Glow.Color = Glow.Color.WithAlpha(glowAlpha * (1 - t));
            for (var i = 0; i < Sparks.Count; i++)
            {
                Sparks[i].Node.Box.AnchoredPosition = directions[i] * Reach * spread;
                Sparks[i].Node.LocalScale = new Vector2(1.2f - t);
                Sparks[i].Color = Sparks[i].Color.WithAlpha(1 - Easing.Evaluate(Ease.InQuad, t));
            }
        }).SetTarget(Node).OnComplete(() =>
        {
            AnimationFinished();
            Node.Destroy();
        });
    }

    /// <summary>An inactive prototype; the match screen clones it for each strike.</summary>
    public static UIBurstEffect Create(Node parent, string name, Color tint, int sparks = 8)
    {
        var node = parent.AddChild(name).Sized(10, 10);
        var glow = node.AddChild("Glow", new Image { Sprite = Sprites.Get("fx_glow"), CatchesPointer = false, Color = tint.WithAlpha(0.8f) }).Sized(260, 260);
        var effect = node.Add(new UIBurstEffect { Glow = glow });
        for (var i = 0; i < sparks; i++)
        {
            effect.Sparks.Add(node.AddChild($"Spark {i}", new Image { Sprite = Sprites.Get("fx_spark"), CatchesPointer = false }).Sized(54, 54));
        }

        node.Active = false;
        return effect;
    }
}
