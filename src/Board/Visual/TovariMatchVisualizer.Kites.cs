namespace Quillbrook.Board.Visual;

// Kite flights. The engine picks the target and the hit time, and the flight is drawn back from there.
public sealed partial class TovariMatchVisualizer
{
    private const float KiteScale = 1.4f;

    /// <summary>A kite faces the point this share of its path ahead.</summary>
    private const float KiteLookAhead = 0.05f;

    /// <summary>Null uses the legacy path.</summary>
    public KitePathBuilderBase? KitePathBuilder;
    public bool KiteShadowIsOn;
    public Vector2 KiteShadowOffset;
    public Ease kiteFlyEase = Ease.InQuad;
    public float kiteFlyDuration = 1.2f;

    /// <summary>How long a landed kite stays, so that its sparks can die down.</summary>
    public float kiteAdditionalLiveDuration;

    private readonly Dictionary<M3Cell, M3Effect> kiteArrowsEffects = [];

    public float GetKiteFlyDuration(bool isHoney) => isHoney ? HoneyPotKiteFlyDuration : kiteFlyDuration;

    public void ShowKiteStartEffect(float delay, M3Element kite) =>
        HideUntil(CreateEffectNamed(EffectsNames.KiteStart, CentreOf(kite)), delay);

    /// <summary>Marks the target from <paramref name="kiteTargetDelay"/>, the take-off, until the hit.</summary>
    public void AnimateKiteDamage(float delay, M3Element? elem, M3Cell cell, Vector2 efPos, float kiteTargetDelay)
    {
        // One set of arrows serves every kite that is in the air over the cell.
        var arrows = kiteArrowsEffects.GetValueOrDefault(cell);
        if (arrows is null || arrows.EndDelay < kiteTargetDelay)
        {
            arrows = CreateKiteArrows(cell, efPos, kiteTargetDelay);
        }

        arrows?.EndDelay = delay;
        if (KiteTargetEffect(efPos, kiteTargetDelay) is { } glow)
        {
            mainFlow.InsertCallback(delay, () => RemoveEffect(glow));
        }
    }

    public M3Effect? KiteTargetEffect(Vector2 position, float delay)
    {
        var glow = CreateEffectNamed(EffectsNames.KiteTarget, position);
        ShowEffect(glow, true, delay);
        return glow;
    }

    /// <summary>Forgets which cells are marked; the marks end by themselves.</summary>
    public void ClearKiteEffects() => kiteArrowsEffects.Clear();

    /// <param name="delay">The hit time.</param>
    /// <param name="combo">The bonus that the kite carries.</param>
    /// <param name="impulse">The direction in which the kite comes down.</param>
    public void ShowKiteEffect(
        float delay, int row, int col, Vector2 fromPosition, float yOffsetTarget, M3ElementKind combo,
        out Vector2 impulse)
    {
        var target = Raised(GenerateM3Position(row, col), yOffsetTarget);
        var path = KitePath(fromPosition, target);
        impulse = DirectionOf(path.Count >= 2 ? path[^1] - path[^2] : target - fromPosition);

        var flight = Tweens.Sequence();
        List<M3Effect> flyers = [];
        void Launch(M3Effect? flyer, Vector2 shift)
        {
            if (flyer is not null)
            {
                flyers.Add(flyer);
                flight.Insert(0, CreateKiteFlight(flyer, Shifted(path, shift)));
            }
        }

        if (KiteShadowIsOn)
        {
            Launch(CreateEffectNamed(EffectsNames.RocketShadow, fromPosition + KiteShadowOffset), KiteShadowOffset);
        }

        Launch(CreateKiteEffect(combo, fromPosition), Vector2.Zero);
        flight.OnStart(() => flyers.ForEach(flyer => SetFlying(flyer, true))).OnComplete(() =>
        {
            PlayVariedSound("kite_destroy");
            After(kiteAdditionalLiveDuration, () => flyers.ForEach(RemoveEffect));
        });
        mainFlow.Insert(Math.Max(0, delay - kiteFlyDuration), flight);
        AnimateRocketExplosions(delay, row, col, target, flyers);
    }

    public M3Effect? CreateKiteEffect(M3ElementKind combo, Vector2 position)
    {
        var kite = combo switch
        {
            M3ElementKind.None => CreateEffectNamed(EffectsNames.Rocket, position),
            M3ElementKind.Spring => CreateEffectNamed(EffectsNames.KiteWithLineBonus, position),
            M3ElementKind.EvoBomb2 or M3ElementKind.EvoBomb3 or M3ElementKind.EvoBomb4 =>
                CreateEffectNamed(EffectsNames.KiteWithBomb, position),
            _ => null,
        };
        if (kite is null)
        {
            Log.Warning($"No Kite effect for combo: {combo}. Try fallback to default");
            kite = CreateEffectNamed(EffectsNames.Rocket, position);
        }

        if (kite is null)
        {
            Log.Warning("No Kite effect");
        }

        return kite;
    }

    public void AnimateRocketExplosions(float delay, int row, int col, Vector2 target, List<M3Effect> kiteEffects)
    {
        var order = GetSortOrderForElementAtRow(row, col);
        mainFlow.InsertCallback(delay, () => kiteEffects.ForEach(kite => kite.SetActive(false)));
        if (CreateEffectNamed(EffectsNames.KiteHit, target) is { } hit)
        {
            hit.SetSortOrder(order);
            HideUntil(hit, delay);
            return;
        }

        mainFlow.InsertCallback(delay, () =>
        {
            if (SpawnOrWarn<M3DestroyView>(EffectsNames.RocketExplosion) is { } explosion)
            {
                PlayDebris(explosion, target, order);
            }
        });
    }

    /// <summary>A mark that has gone back to the pool may come out again over another cell.</summary>
    private void ForgetKiteMark(M3Effect effect)
    {
        List<M3Cell>? marked = null;
        foreach (var (cell, mark) in kiteArrowsEffects)
        {
            if (mark == effect)
            {
                (marked ??= []).Add(cell);
            }
        }

        marked?.ForEach(cell => kiteArrowsEffects.Remove(cell));
    }

    // Copied point by point: the first kite of a level should not wait for generic code over points to be compiled.
    private List<Vector2> KitePath(Vector2 from, Vector2 target)
    {
        List<Vector2> path = [];
        foreach (var point in (KitePathBuilder ?? KitePathBuilderLegacy.Instance).BuildPath(from, target))
        {
            path.Add(point);
        }

        return path;
    }

    private static Vector2[] Shifted(List<Vector2> path, Vector2 shift)
    {
        var shifted = new Vector2[path.Count];
        for (int i = 0; i < shifted.Length; i++)
        {
            shifted[i] = path[i] + shift;
        }

        return shifted;
    }

    private static Vector2 DirectionOf(Vector2 vector) => vector == Vector2.Zero ? vector : Vector2.Normalize(vector);

    private M3Effect? CreateKiteArrows(M3Cell cell, Vector2 position, float takeOff)
    {
        if (CreateEffectNamed(EffectsNames.KiteArrowTarget, position) is not { } arrows)
        {
            return null;
        }

        arrows.StartDelay = takeOff;
        ShowEffect(arrows, true, takeOff);
        return kiteArrowsEffects[cell] = arrows;
    }

    private Tween CreateKiteFlight(M3Effect flyer, Vector2[] path)
    {
        flyer.SetSortOrder(NextFlyingSortOrder());
        flyer.Node.LocalScale = new Vector2(KiteScale);
        SetFlying(flyer, false);
        return flyer.Node.TweenLocalPath(path, kiteFlyDuration, PathShape.CatmullRom, KiteLookAhead).SetEase(kiteFlyEase);
    }
}
