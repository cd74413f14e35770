namespace Quillbrook.Board.Engine;

// What a hit does to an element that still has lives.
public sealed partial class M3EngineLine
{
    /// <summary>Seconds by which something is put off so that it follows its cause on the timeline.</summary>
    private const float Moment = 0.001f;

    // Seconds after its damage is shown until an element that survived may be picked again.
    private const float SelectionRestDelay = 0.1f;

    /// <summary>World units of push for each point of a hit's impulse.</summary>
    public float DamageImpulseMult = 0.125f;

    public bool CanElementTakeDamage(M3Element element, M3DamageType damageType, M3Color nearbyColor) =>
        CanElementKindTakeDamage(RootKindOf(element), damageType, element.color, nearbyColor);

    public bool CanElementKindTakeDamage(
        M3ElementKind kind, M3DamageType damageType, M3Color elementColor, M3Color nearbyColor) => kind switch
        {
            M3ElementKind.Souvenir or M3ElementKind.BigSouvenir or M3ElementKind.ImmortalBush or M3ElementKind.Mold =>
                false,
            M3ElementKind.Granite or M3ElementKind.StaticGranite => damageType
                is M3DamageType.Kite or M3DamageType.EvoBomb or M3DamageType.Ray
                or M3DamageType.ShovelDefault or M3DamageType.ShovelHit,
            M3ElementKind.ColorizedBlocker =>
                damageType != M3DamageType.NearbyDamage || elementColor == M3Color.None || elementColor == nearbyColor,
            M3ElementKind.Lightning =>
                damageType is M3DamageType.Activation or M3DamageType.HeartsHit or M3DamageType.ShovelHit,
            _ => true,
        };

    /// <summary>Whether this hit sends the element flying to the goal panel.</summary>
    public bool IsElementWillFlyNow(M3Element element, M3DamageType damageType, bool isMerge) =>
        element.lives <= 1 && IsElementHasFlyingObjectTask(element, damageType, isMerge);

    /// <summary>Advances a goal that counts lives rather than pieces; true when an icon flies.</summary>
    public bool OnElementDamaged(M3Element element, M3DamageType damageType, float delay) =>
        element.kind.IsTaskCountLives()
        && ProcessTasks(element, GoalFlightStart(element, element.Position), delay, damageType, false);

    public Vector2 CalcImpulse(M3Direction direction, int impulse)
    {
        Position step = new Position(0, 0) + direction;
        return step == new Position(0, 0)
            ? Vector2.Zero
            : Vector2.Normalize(new Vector2(step.Column, -step.Row)) * impulse * DamageImpulseMult;
    }

    public void AnimateDamageForElement(M3Element element, int row, int col, float delay, int lives, Vector2 impulse) =>
        mainFlow.InsertCallback(delay, ShownDamage.Show, new ShownDamage(visualizer, element, lives, row, col, impulse));

    public void AnimateShake(float delay, ShakeReason shakeReason)
    {
        if (shakeReason != ShakeReason.None)
        {
            mainFlow.InsertCallback(delay, () => cameraShaker.Animate(shakeReason));
        }
    }

    private static M3ElementKind RootKindOf(M3Element element) =>
        element.kind.IsMulticellFillerKind() ? element.kind.GetRootKindForFiller() : element.kind;

    private void StrikeElement(LandedHit hit)
    {
        M3Element element = hit.Element;
        element.flowDelay = hit.DamageDelay + Moment;
        element.selectionAvailableDelay = element.flowDelay + SelectionRestDelay;
        if (!CanElementTakeDamage(element, hit.Type, hit.Damage.color))
        {
            if (element.kind is M3ElementKind.Granite or M3ElementKind.StaticGranite or M3ElementKind.ImmortalBush)
            {
                AnimatePseudoDamage(hit);
            }

            return;
        }

        if (ShowsDamageView(hit))
        {
            AnimateDamageForElement(element, hit.Row, hit.Col, hit.Delay, element.lives, hit.Impulse);
        }

        ScoreHit(hit);
        element.DecreaseLiveAt(hit.Delay);
        if (element.lives > 0)
        {
            OnElementDamaged(element, hit.Type, hit.Delay);
        }
        else if (hit.Type == M3DamageType.HeartsHit)
        {
            // The half that cleared its way steps into the gap.
            QueueHeartStep(GetElementAt(hit.Damage.Source), hit.Delay);
        }

        if (element.kind is M3ElementKind.Ground or M3ElementKind.GoldGround or M3ElementKind.Bush)
        {
            RetileAround(element, hit.Delay + Moment, beforeDamage: true);
        }

        ReactToHit(hit);
        if (element.lives == 0)
        {
            DestroyElement(hit);
        }
    }

    // The shown damage must not hold the hit, which the damage queue fills anew once it has landed.
    private void AnimatePseudoDamage(LandedHit hit) => mainFlow.InsertCallback(
        hit.Delay, ShownDamage.ShowPseudo, new ShownDamage(visualizer, hit.Element, 0, 0, 0, hit.Impulse));

    /// <summary>Not for one that merges, flies to its goal, goes off as a bonus or was lifted by a booster.</summary>
    private bool ShowsDamageView(LandedHit hit) =>
        hit.Element.kind == M3ElementKind.MatchAroundWhole
        || (!hit.IsMerge
            && !IsElementWillFlyNow(hit.Element, hit.Type, hit.IsMerge)
            && (hit.Element.lives > 1 || !ElemKindIsExplosiveBonus(hit.Element.kind))
            && GetElementAt(hit.Cell) is not null);

    private void ReactToHit(LandedHit hit)
    {
        switch (hit.Element)
        {
            case M3FireworksElement { lives: 0, isEmpty: false } fireworks:
                bool withHoney = hit.Type is M3DamageType.ShovelDefault or M3DamageType.ShovelHit
                    || StandsOnHoney(fireworks);
                ActivateKiteBonusesFrom(fireworks, doubleKites ? 4 : 2, hit.Delay, withHoney);
                break;
            case { kind: M3ElementKind.GoldGround }:
                mainFlow.InsertCallback(hit.Delay, HideTaskTooltip);
                break;
            case { kind: M3ElementKind.HoneyPot }:
                ActivateHoneyPotKiteBonusesFrom(hit.Element, 2, hit.Delay);
                break;
        }
    }

    /// <summary>
    /// What a hit shows at its flow time, one small record a hit with one callback for all of them, since a final
    /// blow's hits each made a closure and a delegate.
    /// </summary>
    private sealed record ShownDamage(
        TovariMatchVisualizer Visualizer, M3Element Element, int Lives, int Row, int Col, Vector2 Impulse)
    {
        public static readonly Action<ShownDamage> Show = static shown =>
            shown.Visualizer.AnimateDamageForElement(shown.Element, shown.Lives, shown.Row, shown.Col, shown.Impulse);

        public static readonly Action<ShownDamage> ShowPseudo = static shown =>
            shown.Visualizer.AnimatePseudoDamage(shown.Element, shown.Impulse);
    }
}
