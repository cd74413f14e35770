namespace Quillbrook.Board.Prototypes;

/// <summary>
/// What flares over the tapped bonus when it goes off together with its neighbours. The library keys them by the
/// strongest bonus of the group and its partner, or by "Any" where the partner does not change the picture.
/// </summary>
public static class ComboPrototypes
{
    private const string Prefix = "SuperBonus ";
    private const float Seconds = 0.6f;

    private static readonly Color Rose = new(0.95f, 0.48f, 0.57f);
    private static readonly Color Ember = new(1, 0.62f, 0.28f);
    private static readonly Color Gold = new(1, 0.85f, 0.45f);

    public static void Register(BoardKit kit)
    {
        kit.Effect(Prefix + "Kite+Any", KiteCombo("Kite+Any"));
        kit.Effect(Prefix + "Spring+Any", SpringCombo("Spring+Any"));
        kit.Effect(Prefix + "EvoBomb3+Spring", BombCombo("EvoBomb3+Spring", 1.8f));
        kit.Effect(Prefix + "EvoBomb3+EvoBomb3", BombCombo("EvoBomb3+EvoBomb3", 2.6f));
        foreach (var partner in (string[])["Any", "Kite", "Spring", "EvoBomb3", "Lightning"])
        {
            var name = $"Lightning+{partner}";
            kit.Effect(Prefix + name, LightningCombo(name, partner is "Any" or "Lightning" ? 2.6f : 1.8f));
        }
    }

    private static T Flare<T>(string name, Func<Node, PropertyClip, T> build)
        where T : M3EffectView
    {
        var root = new Node(name);
        var body = root.AddChild("Body");
        var clip = new PropertyClip(Plain.Show, Seconds);
        var effect = build(body, clip);
        effect.Body = body;
        effect.RenderersToOrder = [.. body.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
        effect.Animator = root.Add(new ElementAnimator(clip));
        effect.AnimationName = Plain.Show;
        return root.Add(effect);
    }

    private static void Swell(Node body, PropertyClip clip, string part, string sprite, Color tint, float from, float to)
    {
        body.AddArt(part, sprite).Color = tint;
        clip.On($"Body/{part}").Scale(from, (1, to, Ease.OutQuad)).Alpha(1, (0.5f, 0.9f), (1, 0, Ease.InQuad));
    }

    /// <summary>Two kites that circle the bonus once before they fly.</summary>
    private static M3KiteComboEffect KiteCombo(string name) => Flare(name, (body, clip) =>
    {
        Swell(body, clip, "Glow", "fx_glow", Rose.WithAlpha(0.8f), 0.6f, 2.2f);
        var orbit = body.AddChild("Orbit");
        foreach (var i in Enumerable.Range(0, 2))
        {
            var kite = orbit.AddArt($"Kite {i}", "fx_kite");
            (kite.Node.LocalPosition, kite.Node.LocalScale) = (Maths.Direction(i * 180) * 0.55f, new Vector2(0.5f));
            clip.On($"Body/Orbit/Kite {i}").Alpha(1, (0.7f, 1), (1, 0));
        }

        clip.On("Body/Orbit").Rotation(0, (1, 360, Ease.InOutQuad)).Scale(0.6f, (0.5f, 1.2f), (1, 1.6f));
        return new M3KiteComboEffect();
    });

    /// <summary>A cross of light along the row and the column.</summary>
    private static M3EffectView SpringCombo(string name) => Flare(name, (body, clip) =>
    {
        Swell(body, clip, "Glow", "fx_glow", Gold, 0.5f, 2.4f);
        foreach (var (part, turn) in new[] { ("Across", 0f), ("Down", 90f) })
        {
            body.AddArt(part, "fx_ray").Node.LocalRotation = turn;
            clip.On($"Body/{part}").ScaleX(0.2f, (0.4f, 5)).ScaleY(1.6f, (1, 0.3f, Ease.InQuad)).Alpha(1, (0.6f, 1), (1, 0));
        }

        return new M3EffectView();
    });

    /// <summary>A fireball that swells with a ring of shards round it.</summary>
    private static M3EffectView BombCombo(string name, float size) => Flare(name, (body, clip) =>
    {
        Swell(body, clip, "Glow", "fx_glow", Ember.WithAlpha(0.9f), 0.4f * size, 1.2f * size);
        Swell(body, clip, "Ring", "fx_ring", Ember, 0.2f * size, size);
        Swell(body, clip, "Shards", "fx_burst", Color.White, 0.3f * size, 1.1f * size);
        clip.On("Body/Shards").Rotation(0, (1, 45));
        return new M3EffectView();
    });

    /// <summary>An orb of the lightning's colour that charges, crackles and bursts.</summary>
    private static M3LightningComboEffect LightningCombo(string name, float size)
    {
        var effect = Flare(name, (body, clip) =>
        {
            Swell(body, clip, "Glow", "fx_glow", Color.White, 0.4f * size, 1.3f * size);
            var orb = body.AddArt("Orb", "lightning");
            clip.On("Body/Orb").Scale(0.4f, (0.4f, 0.9f, Ease.OutBack), (1, 1.4f)).Alpha(1, (0.7f, 1), (1, 0));
            body.AddArt("Bolt", "fx_bolt");
            clip.On("Body/Bolt").Scale(0.3f * size, (0.3f, 0.6f * size), (1, 0.5f * size)).Rotation(0, (1, -60))
                .Alpha(0, (0.1f, 1), (0.3f, 0.4f), (0.5f, 1), (1, 0));
            return new M3LightningComboEffect();
        });

        // The glow takes the lightning's own colour, and loses it with the rest of the tint on the way back to the
        // pool; a colour without a state of its own keeps the white glow.
        effect.BodyAnimator = effect.Node.Add(new ElementAnimator([.. ColoredBody.Colors.Select(color =>
        {
            var tint = DestroyColors.Of(color).color1;
            return new PropertyClip($"{Plain.Show}-{color.FindAnimationName()}", 0.1f).On("Body/Glow").Tint(tint, (1, tint));
        })]));
        return effect;
    }
}
