using Quillbrook.Board.Views.Effects;
using Velmor.Match;

namespace Velmor.Prototypes;

/// <summary>What flies over the match screen: the flight templates, their layers, and the effects of the boosters.</summary>
internal static class MatchFlights
{
    /// <summary>The effects that the boosters ask for, in the colour that each strike takes.</summary>
    private static readonly (string Name, Color Tint)[] Effects =
    [
        ("M3ShuffleBoosterEffect", Theme.Teal),
        ("M3LightningBoosterHitEffect", Theme.Parchment),
        ("M3LightningBoosterEffect", Theme.Parchment),
        ("M3CrossBoosterHitEffect", Theme.Wine),
    ];

    /// <summary>The cross strikes along its row and column, so its flash is wider.</summary>
    private const string CrossEffect = "M3CrossBoosterEffect";

    private const string ShovelThrowEffect = "M3ShovelThrow";

    private const string ShovelSwingEffect = "M3ShovelHit";

    private const string ShovelSprite = "shell_booster_shovel";

    /// <summary>The shovel's grip, above the middle of its picture, as a share of the picture's size.</summary>
    private const float ShovelGrip = 0.41f;

    public static void Attach(Node canvasNode, Scene scene, MatchUI ui)
    {
        ui.FlyingShadowsContainer = canvasNode.AddChild("Flying Shadows").Stretched();
        ui.FlyingObjectsContainer = canvasNode.AddChild("Flying Objects").Stretched();
        ui.UIEffectsContainer = canvasNode.AddChild("UI Effects").Stretched();

        // Parked flights die with the screen, and with them whatever the pool had of it.
        var parked = scene.Add("UIPool");
        parked.Active = false;
        ui.Pool.Container = parked;
        ui.FlyingObjectTemplate = Template(parked, "Flying Object", 96, new Curve((0, 0), (0.3f, 0.18f), (1, 1)));
        ui.FlyingObjectToBoardTemplate = Template(parked, "Flying Bonus", 90, Curve.Smooth((0, 0), (1, 1)));

        var config = MatchDependencies.Required.BoardConfigProvider.config;
        config.FlyingObjects.Map.TryAdd(FlyingObjectKind.Coin, Sprites.Get("coin"));
        config.FlyingObjects.Map.TryAdd(FlyingObjectKind.BonusSpawner, Sprites.Get("fx_spark"));
        var effects = parked.AddChild("UI Effect Prototypes");
        foreach (var (name, tint) in Effects)
        {
            config.UIEffects.Effects.TryAdd(name, new EffectInfo(UIBurstEffect.Create(effects, name, tint)));
        }

        // The throw flies for as long as the board waits before the shovel lands.
        var shovel = M3ThrowEffect.Create(effects, ShovelThrowEffect, ShovelSprite, 120);
        shovel.FlightSeconds = config.Timings.ShovelThrowDelay;
        config.UIEffects.Effects.TryAdd(ShovelThrowEffect, new EffectInfo(shovel));

        // A shovel swung at what it cannot carry off bites as the board's hit lands.
        var swing = M3SwingEffect.Create(effects, ShovelSwingEffect, ShovelSprite, 260, ShovelGrip);
        swing.StrikeSeconds = config.Timings.ShovelHitDelay;
        config.UIEffects.Effects.TryAdd(ShovelSwingEffect, new EffectInfo(swing));

        var cross = UIBurstEffect.Create(effects, CrossEffect, Theme.Wine, sparks: 4);
        cross.Reach = 420;
        config.UIEffects.Effects.TryAdd(CrossEffect, new EffectInfo(cross));
    }

    private static FlyingObjectController Template(Node parent, string name, float size, Curve speed)
    {
        var node = parent.AddChild(name).Sized(size, size);
        var image = node.AddChild("Image", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched();
        var clips = node.Add(new ClipPlayer(
            new PropertyClip("Fly", 1).Scale((0, 1.25f), (0.5f, 1.1f), (1, 0.9f)),
            new PropertyClip("Shadow", 1).Scale((0, 1.15f), (0.5f, 1.05f), (1, 0.9f))));
        return node.Add(new FlyingObjectController
        {
            Image = image,
            Speed = 1400,
            SpeedCurve = speed,
            SizeCurve = Curve.Smooth((0, 0), (0.6f, 0.2f), (1, 1)),
            DoNotConvertToScreenSpace = true,
            Animation = clips,
        });
    }
}
