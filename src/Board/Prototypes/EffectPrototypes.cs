namespace Quillbrook.Board.Prototypes;

/// <summary>The effects of bonuses, boosters and growing things, and whatever flies over the board.</summary>
public static class EffectPrototypes
{
    private const float AppearDuration = 0.4f;

    public static void Register(BoardKit kit)
    {
        var names = kit.Names;
        string[] flashes =
        [
            names.ShovelHit, names.TeleportIn, names.TeleportOut, names.BonusCreate, names.MatchAround,
            names.LightningBooster, names.LightningEnd, names.LightningXBonusActivate, names.LightningXLightningEnd,
            names.LineXLineActivate, names.KiteXBonusActivate, names.KiteXKiteActivate, names.KiteStart,
            names.KiteHit, names.BombExplosion, names.BombMerge, names.BombXBomb,
        ];
        foreach (var name in flashes)
        {
            kit.Effect(name, Plain.Effect<M3EffectView>(name));
        }

        foreach (var name in (string[])[names.MistAppear, names.VineAppear, names.BushAppear])
        {
            kit.Effect(name, Plain.Effect<M3EffectView>(name), AppearDuration);
        }

        kit.Effect(names.LightningMain, Plain.Effect<M3BaseLightningEffectView>(names.LightningMain));
        kit.Effect(names.LightningXLightningMain, Plain.Effect<M3BaseLightningEffectView>(names.LightningXLightningMain));
        kit.Effect(names.LightningStrike, Plain.Effect<M3LightningRayEffect>(names.LightningStrike));
        kit.Effect(names.CellGlow, OnOneSprite(names.CellGlow, glow => new M3CellGlowEffect { cellGlow = glow }));
        kit.Effect(names.HeartTail, OnOneSprite(names.HeartTail, body => new M3HearthTailView { body = body }));
        kit.Effect(names.Ray, OnOneSprite(names.Ray, _ => new M3BaseRayEffect()));

        kit.Effect(names.Rocket, OnOneSprite(names.Rocket, _ => new M3Effect()));
        kit.Effect(names.KiteWithLineBonus, OnOneSprite(names.KiteWithLineBonus, _ => new M3Effect()));
        kit.Effect(names.KiteTarget, OnOneSprite(names.KiteTarget, glow => new M3KiteTargetEffect { cellGlow = glow }));
        kit.Effect(
            names.KiteArrowTarget,
            OnOneSprite(names.KiteArrowTarget, arrows => new M3KiteArrowsTargetEffect { container = arrows.Node }));

        // These are asked of the pool, not of the library.
        kit.Named(names.Dust, () => Plain.Effect<M3EffectView>(names.Dust));
        kit.Named(names.Leaf, () => Plain.Effect<M3EffectView>(names.Leaf));
        kit.Named(names.Firefly, Firefly);
        foreach (var name in (string[])["Honey Pot Kite", "Honey Pot Kite Blob"])
        {
            kit.Named(name, () => OnOneSprite(name, lump => new M3HoneyPotKiteEffect { sprites = [lump] }));
        }
    }

    private static T OnOneSprite<T>(string name, Func<SpriteRenderer, T> create)
        where T : Component
    {
        var root = new Node(name);
        return root.Add(create(root.AddSprite("Body")));
    }

    private static M3Firefly Firefly()
    {
        var root = new Node("Firefly");
        var body = root.AddChild("Body");
        var trailHolder = body.AddChild("Trail Holder");
        var trail = trailHolder.AddChild("Trail");
        var spark = trail.AddSprite("Spark");
        return root.Add(new M3Firefly
        {
            body = body,
            layer0Anim = body.AddSprite("Glow").AddClips(Plain.Show),
            layer1Anim = body.AddSprite("Core").AddClips(Plain.Show),
            trailHolder = trailHolder,
            trail = trail,
            trail0Anim = trail.AddSprite("Streak").AddClips(Plain.Show),
            trail1Anim = spark.AddClips(Plain.Show),
            trail1 = spark,
        });
    }
}
