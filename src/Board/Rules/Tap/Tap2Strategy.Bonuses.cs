/*
 * Fires a bonus that has been hit, either alone or merged with others of its group. DamageBonus
 * chooses the way: FireAlone passes the bonus to the engine, while Combine picks a pair, shows the
 * merge, damages the cells it uses and lets FireCombination start the joint effect. Both ways
 * return the seconds that go out as the activation delay, counted from the hit's own delay. The
 * rank order in SuperBonusComparer is what the pair, the effect's name and the cases of
 * FireCombination rest on.
 */
namespace JornBoard.Tap2;

// Firing bonuses: alone, or as a combination when the player taps several that touch.
public sealed partial class Tap2Strategy
{
    // Seconds for which a lightning keeps its cell while it strikes.
    private const float LightningHoldTime = 1;

    public override void DamageBonus(
        M3Element bonus, List<M3Element> selectedElements, float delay, M3DamageType damageType,
        out float activationDelay, out bool isComboBonus)
    {
        // A combination needs a direct activation and a group of at least two. A bonus reached by
        // another kind of damage fires alone, even while a group is selected.
        isComboBonus = damageType == M3DamageType.Activation && selectedElements.Count >= 2;
        activationDelay = isComboBonus ? Combine(bonus, selectedElements, delay) : FireAlone(bonus, delay, damageType);
    }

    public override IEnumerable<M3Cell> EnumerateBombTargets(M3Element bombBonus, bool isCombo) =>
        BlastOf(isCombo).CellsAround(bombBonus.Position, engine);

    public override IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bombBonus, bool isCombo) =>
        BlastOf(isCombo).BystandersAround(bombBonus.Position, engine);

    /// <summary>
    /// Targets and bystanders share this shape, so a change of size here moves both: 3 in a
    /// combination, 2 alone.
    /// </summary>
    private static BlastShape BlastOf(bool isCombo) => new(isCombo ? 3 : 2, IsRhomb: true);

    private static bool IsElementsNeighbouring(M3Element element, M3Element other) =>
        Math.Abs(element.row - other.row) + Math.Abs(element.col - other.col) == 1;

    /// <summary>The tapped bonus and the strongest within its reach, the stronger first.</summary>
    private static (M3Element First, M3Element Second) ChoosePair(M3Element bonus, List<M3Element> group)
    {
        // Sorted from weak to strong, so the last is the strongest. A lightning counts at any
        // distance, others only beside the tapped bonus: for a tapped kite with a spring next to
        // it and a bomb two cells away, the result is spring, then kite.
        List<M3Element> ranked =
        [
            .. group
                .Where(other =>
                    other == bonus || other.kind == M3ElementKind.Lightning || IsElementsNeighbouring(bonus, other))
                .Order(SuperBonusComparer.Instance),
        ];
        // The tapped bonus is in the pair either way. When it is itself the strongest it takes the
        // next one down, which needs a second element within reach.
        return (ranked[^1], ranked[^1] == bonus ? ranked[^2] : bonus);
    }

    /// <returns>Seconds until the bonus has done with its cell.</returns>
    private float FireAlone(M3Element bonus, float delay, M3DamageType damageType)
    {
        // The cell delay is taken off the bonus's own delay, never below zero: 0.5 and 0.2 seconds
        // would leave 0.3.
        float windUp = Math.Max(0, engine.Timings.GetBonusActivationDelay(bonus.kind) - engine.Timings.MatchCellDelay);
        var extra = new ExtraDamageData { Color = bonus.color, DamagedByHeart = damageType == M3DamageType.HeartsHit };
        engine.ActivateBonus(bonus, delay + windUp, AnyHoney([bonus], delay), extra);
        // The hold lengthens only the returned time, not the start of the strike: with a wind-up
        // of 0.3 a lightning fires after 0.3 seconds and returns 1.3.
        return bonus.kind == M3ElementKind.Lightning ? windUp + LightningHoldTime : windUp;
    }

    /// <returns>Seconds until the combination fires.</returns>
    private float Combine(M3Element bonus, List<M3Element> group, float delay)
    {
        M3BoardTimingsConfig timings = engine.Timings;
        engine.IncreaseQuestCountByKind(QuestKind.SuperBonus, M3Color.None, 1);
        (M3Element first, M3Element second) = ChoosePair(bonus, group);
        EffectInfo? effect = FindComboEffect(first.kind, second.kind, group.Count);
        // The longer of the two merge times counts, then the effect's flow if there is an effect:
        // 0.3 and 0.5 with a flow of 1 give 1.5 seconds.
        float windUp = Math.Max(timings.BonusMergeDuration, timings.MergeTargetDisplayDuration)
            + (effect?.FlowDuration ?? 0);

        // A lightning draws in the whole group; otherwise the bonuses beyond the pair stay on the board.
        bool hasLightning = first.kind == M3ElementKind.Lightning;
        List<M3Element> used = hasLightning ? group : [first, second];
        // Honey under any one of the used bonuses is enough for the whole combination to spread
        // it.
        bool honey = AnyHoney(used, delay);
        // A kite is shown in front of a stronger partner because it carries that partner away;
        // with a lightning, the lightning is shown.
        M3Element shown = !hasLightning && second.kind == M3ElementKind.Kite ? second : first;
        // Of two bonuses of the same kind the tapped one is shown, since the sort may have put the
        // other first.
        shown = shown.kind == bonus.kind ? bonus : shown;
        engine.MergeBonuses(bonus, shown, used, delay, timings.BonusMergeDuration, timings.MergeTargetDisplayDuration);
        M3Color tint = hasLightning ? first.color : M3Color.None;
        engine.ShowEffect(effect?.EffectView, bonus, delay + timings.MergeTargetDisplayDuration, tint);
        engine.AnimateShake(delay + windUp, ShakeReason.Combo);

        // The used cells get the wind-up beyond the cell delay as extra duration: 1.5 less 0.2
        // gives 1.3 seconds.
        var lingering = new ExtraDamageData { AdditionalDuration = Math.Max(0, windUp - timings.MatchCellDelay) };
        used.ForEach(element => AddComboDamage(element, delay, honey, lingering));
        FireCombination(bonus, first, second, used.Count, delay + windUp, honey);
        return windUp;
    }

    private void FireCombination(M3Element bonus, M3Element first, M3Element second, int used, float time, bool honey)
    {
        // The order of cases matters. Lightning with a kite also fits the kite case, so the
        // lightning cases must stand first.
        switch (first.kind, second.kind)
        {
            case (M3ElementKind.Lightning, _) when used > 2:
                engine.ActivateLightning(bonus, time, honey, new ExtraDamageData { Kind = M3ElementKind.Lightning });
                break;
            case (M3ElementKind.Lightning, _):
                // With exactly two bonuses the lightning takes on its partner's kind and keeps its
                // own colour; with more, the partner's kind is dropped.
                var partner = new ExtraDamageData { Kind = second.kind, Color = first.color };
                engine.ActivateLightning(bonus, time, honey, partner);
                break;
            case (_, M3ElementKind.Kite):
                // The kite carries the stronger bonus. The direction is null unless that is a
                // spring.
                var cargo = new ExtraDamageData { Kind = first.kind, IsHorizontal = (first as M3SpringElement)?.isHor };
                engine.ActivateKiteBonus(bonus, time, honey, cargo);
                break;
            case (M3ElementKind.Spring, M3ElementKind.Spring):
                // The cast relies on the tapped bonus being one of the pair, and both are springs
                // here.
                engine.ActivateLineXLine((M3SpringElement)bonus, time, honey);
                break;
            case (M3ElementKind.EvoBomb3, M3ElementKind.EvoBomb3):
                engine.ActivateEvoBombBonus(bonus, time, honey, isCombo: true);
                break;
            default:
                // Of the four ranked kinds, only a bomb with a spring is left, because the first
                // never ranks below the second.
                engine.ActivateBombXLine(bonus, time, honey);
                break;
        }
    }

    private EffectInfo? FindComboEffect(M3ElementKind kind1, M3ElementKind kind2, int elements)
    {
        // These names follow the cases of FireCombination and must change with them. The group's
        // size matters only with a lightning, which uses the whole group, so both tests for more
        // than two agree. A lone kite partner gives "SuperBonus Lightning+Kite".
        string name = (kind1, kind2) switch
        {
            (M3ElementKind.Lightning, _) => elements > 2 ? "Lightning+Any" : $"Lightning+{kind2}",
            (_, M3ElementKind.Kite) => "Kite+Any",
            (M3ElementKind.Spring, _) => "Spring+Any",
            _ => $"{kind1}+{kind2}",
        };
        return engine.BoardConfigProvider.config.Effects.Get($"SuperBonus {name}");
    }

    private bool AnyHoney(List<M3Element> elements, float delay) =>
        elements.Exists(element => engine.HasHoney(element.row, element.col, delay));

    private void AddComboDamage(M3Element element, float delay, bool hasHoney, ExtraDamageData extraDamage) =>
        engine.AddDamageTo(
            element.row, element.col, delay, type: M3DamageType.BonusCombo, createHoney: hasHoney,
            extraDamage: extraDamage);

    /// <summary>Orders the four bonuses of this mode from the weakest to the strongest.</summary>
    private sealed class SuperBonusComparer : Comparer<M3Element>
    {
        /// <summary>
        /// The position is the rank, so a new bonus kind must be inserted at its strength; a kind
        /// missing here gets -1 and sorts below the kite.
        /// </summary>
        private static readonly M3ElementKind[] score =
            [M3ElementKind.Kite, M3ElementKind.Spring, M3ElementKind.EvoBomb3, M3ElementKind.Lightning];

        public static SuperBonusComparer Instance { get; } = new();

        public override int Compare(M3Element? x, M3Element? y) =>
            Array.IndexOf(score, x!.kind) - Array.IndexOf(score, y!.kind);
    }
}
