/*
 * Plays short-lived effects on a stepped clock and checks when they report their end, what they
 * look like on the way and how they behave when reused. Every effect that finishes raises one
 * static event, and the constructor collects those reports in a list that the tests compare with
 * what they started. Some effects come from the shipped config, others from small prototypes built
 * here whose clip lengths are known.
 */
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>Effects laid over the board for a moment, on small prototypes of the shipped art.</summary>
public sealed class OverlayEffectTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Holds effects in the order they finished, with repeats, so a list comparison checks order
    /// and count while a set comparison checks neither.
    /// </summary>
    private readonly List<M3Effect> ended = [];

    public OverlayEffectTests()
    {
        Stage.Active.Add("Camera").Add<Camera>().Background = new Color(0.16f, 0.14f, 0.28f);
        M3Effect.On_M3EffectAnimationFinished += ended.Add;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_shipped_overlays_play_from_start_to_finish_and_come_back_from_the_pool_alike()
    {
        var config = BoardContent.CreateConfig();
        var names = new M3EffectsNames();
        // An effect with a prototype in the config is spawned from that prototype; one without is
        // asked for by its name in the pool.
        M3Effect Take(string name) => config.Effects.Effects.TryGetValue(name, out var entry) && entry.EffectView is { } prototype
            ? ViewPool.Shared.Spawn(prototype)
            : ViewPool.Shared.Spawn(name)!.Get<M3Effect>()!;

        string[] overlays =
        [
            names.TeleportIn, names.TeleportOut, names.Dust, names.BushAppear, names.BushConnectorAppear,
            names.BombMatchSpawn, names.ScreenDark,
        ];
        // The second round spawns after the first has returned its effects, so it repeats the
        // checks on used instances.
        for (int round = 1; round <= 2; round++)
        {
            var shown = overlays.Select((name, index) =>
            {
                var effect = Take(name);
                effect.Node.Position = new Vector2(index * 1.6f - 5, 0);
                effect.Node.Active = true;
                // The screen dark has a settable length, cut to 0.2 s here so that it ends within
                // the run.
                if (effect is M3ScreenDarkEffect dark)
                {
                    dark.Duration = 0.2f;
                }

                effect.Show();
                return effect;
            }).ToList();
            // Index 4 is the place of BushConnectorAppear in the list above, so reordering that
            // list breaks this cast. The connector is shown again here with a side, right in round
            // 1 and left in round 2.
            var connector = (M3BushConnectorAppearEffect)shown[4];
            connector.Show(isLeft: round == 2);
            var backDark = ViewPool.Shared.Spawn(OverlayPrototypes.BackDarkName)!.Get<M3BackDarkEffect>()!;
            backDark.Show(0.3f);
            for (int frame = 1; frame <= 3; frame++)
            {
                host.Run(0.1f);
                host.Screenshot($"strip-overlays-{round}-{frame}");
            }

            // The number given to Show is the alpha that the dark layer reaches.
            Assert.Equal(0.3f, backDark.black.Alpha, 3);
            host.Run(1);
            Assert.Equal(shown.ToHashSet(), ended.ToHashSet());
            Assert.All(shown, effect => Assert.All(
                effect.Node.GetAllInChildren<FrameAnimator>(includeInactive: true), part => Assert.False(part.Playing)));
            // Cleared between rounds, otherwise reports from round 1 could stand in for effects
            // that fail to end in round 2.
            ended.Clear();
            shown.ForEach(ViewPool.Return);
            ViewPool.Return(backDark);
        }

        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void An_effect_cloned_for_the_screen_outside_the_pool_reports_its_end_once()
    {
        var config = BoardContent.CreateConfig();
        var prototype = config.Effects.Effects[new M3EffectsNames().ScreenDark].EffectView!;
        // Node.Clone goes round the pool, so the end must be reported without any pool bookkeeping
        // for this node. The one-item list below also rules out a second report.
        var effect = prototype.Node.Clone(Stage.Active.Add("Screen")).Get<M3Effect>()!;
        effect.Node.Active = true;
        effect.Duration = 0.2f;

        effect.Show();
        host.Run(1);

        Assert.Equal([effect], ended);
    }

    /// <summary>
    /// The step from the middle to the big waves lies just above 0.8 s: 0.8 still takes
    /// lightning_wave and 0.81 takes lightning_wave_big.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "lightning_wave_mini")]
    [InlineData(0.8f, "lightning_wave")]
    [InlineData(0.81f, "lightning_wave_big")]
    public void A_lightning_bursts_in_waves_sized_by_its_length_and_ends_with_its_last_clip(float seconds, string waves)
    {
        var burst = ViewPool.Shared.Spawn(Lightning(waves));
        burst.SetDuration(seconds);
        burst.Show();

        Assert.Equal($"{waves}-a", burst.waveAAnimator.CurrentClip?.Name);
        Assert.Equal($"{waves}-d", burst.waveDAnimator.CurrentClip?.Name);
        // Each clip has six frames at a rate of 10, so it lasts 0.6 s. Nothing has ended at 0.35 s
        // and the burst has ended at 0.65 s, whatever length was set.
        host.Run(0.35f);
        Assert.Empty(ended);
        host.Run(0.3f);
        Assert.Equal([burst], ended);
        host.Run(seconds);
        // The waves grow to one plus the set length, so 0.8 s ends at a scale of 1.8.
        Assert.Equal(1 + seconds, burst.waveContainer.LocalScale.X, 2);
    }

    /// <summary>
    /// The glow holds for 0.5 s times the share and then fades for 0.5 s. A share of 1.5 holds for
    /// 0.75 s and ends at 1.25 s; the negative share gives the same times as a share of 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.75f, 1.25f)]
    [InlineData(-2, 0.5f, 1)]
    public void A_cell_glow_holds_for_its_share_of_time_then_fades_and_keeps_the_share_when_reused(float share, float fadeStart, float end)
    {
        var root = new Node("Cell Glow");
        var prototype = root.Add(new M3CellGlowEffect { cellGlow = root.AddChild("Glow", new SpriteRenderer()) });
        var glow = ViewPool.Shared.Spawn(prototype);
        glow.SetShowDurationMult(share);
        glow.Show();

        host.Run(fadeStart - 0.05f);
        Assert.Equal(1, glow.cellGlow.Color.A);
        host.Run(end - fadeStart);
        Assert.Empty(ended);
        host.Run(0.1f);
        Assert.Equal([glow], ended);

        ViewPool.Return(glow);
        var again = ViewPool.Shared.Spawn(prototype);
        Assert.Same(glow, again);
        again.Show();
        // For a share of 1.5 this stops at 1.15 s. A glow that had fallen back to a share of 1
        // would have ended at 1 s and added a second report.
        host.Run(end - 0.1f);
        Assert.Single(ended);
        host.Run(0.15f);
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void A_touched_bush_sheds_leaves_of_its_own_green_and_an_immortal_bush_darker_ones()
    {
        // The returned config is not used. The call is made so that the leaf effect can be spawned
        // by its name.
        BoardContent.CreateConfig();
        var name = new M3EffectsNames().Leaf;
        var leaves = new[] { false, true }.Select((isImmo, i) =>
        {
            var effect = ViewPool.Shared.Spawn(name)!.Get<M3LeafEffect>()!;
            effect.Node.Position = new Vector2(i * 1.5f - 0.75f, 0);
            effect.UseImmo(isImmo);
            effect.SetSortOrder(10 * (i + 1));
            effect.Show();
            return effect;
        }).ToList();

        host.Run(0.25f);
        host.Screenshot("leaves-of-bush-and-immortal-bush");
        Assert.NotEqual(leaves[0].leaf1.Color, leaves[1].leaf1.Color);
        Assert.All(leaves, effect => Assert.NotEqual(Vector2.Zero, effect.leaf1.Node.LocalPosition));
        Assert.Equal(20, leaves[1].leaf2.SortingOrder);
        host.Run(0.45f);
        Assert.Equal(leaves.Cast<M3Effect>(), ended);
    }

    /// <summary>
    /// The burst gets clips for the one wave size it is given, so the caller must pass the size
    /// that matches the length under test.
    /// </summary>
    private static M3LightningEffect Lightning(string waves)
    {
        var root = new Node("Lightning Burst");
        var container = root.AddChild("Waves");
        FrameAnimator Part(Node parent, string name, string sprite, params string[] clips)
        {
            var part = parent.AddChild(name, new SpriteRenderer { Sprite = Sprites.Get(sprite) });
            return part.Node.Add(new FrameAnimator([.. clips.Select(clip => new FrameClip(clip, 10, sprite, sprite, sprite, sprite, sprite, sprite))]));
        }

        FrameAnimator Wave(string suffix) => Part(container, $"Wave {suffix}", "fx_ring", $"{waves}-{suffix}");
        var effect = new M3LightningEffect
        {
            pointAnimator = Part(root, "Point", "fx_glow", "point"),
            waveAAnimator = Wave("a"),
            waveBAnimator = Wave("b"),
            waveCAnimator = Wave("c"),
            waveDAnimator = Wave("d"),
            waveContainer = container,
            arcsAAnimators = [Part(root, "Arc A", "fx_bolt", "arc")],
            arcsBAnimators = [Part(root, "Arc B", "fx_bolt", "arc")],
        };
        return root.Add(effect);
    }
}
