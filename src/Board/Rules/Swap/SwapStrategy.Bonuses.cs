/*
 * Decides whether a swap may fire a bonus, starts the firing, and carries it out when the hit
 * lands. TryActivateBonuses queues a hit on one bonus and leaves the swapped pair in the engine's
 * selection; DamageBonus later reads that selection to choose between a combination, a lightning
 * with a partner, and a bonus firing alone. Combine merges the pair, hits both and lets
 * FireCombination pick the effect. The two enumerators give the cells that a bomb damages and the
 * elements that it pushes.
 */
using static Quillbrook.Board.Model.M3ElementKind;

namespace JornBoard.Swap;

// Firing bonuses, alone and in pairs.
public sealed partial class SwapStrategy
{
    /// <summary>
    /// The lightning cases must stand first: a lightning is itself a bonus, so the last case would
    /// accept any partner. Lightning with Souvenir is refused, while Kite with Souvenir is allowed.
    /// </summary>
    public static bool IsValidBonusSwap(M3Element element, M3Element otherElement) =>
        (element.kind, otherElement.kind) switch
        {
            (Lightning, var other) => other.CanSwapWithLightning(),
            (var other, Lightning) => other.CanSwapWithLightning(),
            var (first, second) => first.IsBonus() || second.IsBonus(),
        };

    /// <summary>The selection holds the swapped pair. The first bonus to be hit uses it up.</summary>
    public override void DamageBonus(
        M3Element bonus, List<M3Element> selectedElements, float delay, M3DamageType damageType,
        out float activationDelay, out bool isComboBonus)
    {
        var timings = engine.Timings;
        activationDelay = Math.Max(0, timings.GetBonusActivationDelay(bonus.kind) - timings.MatchCellDelay);
        // The pattern fits exactly two elements, so a bonus fired alone, with one element
        // selected, is no combination.
        isComboBonus = selectedElements is [var first, var second] && first.kind.IsBonus() && second.kind.IsBonus();
        var extra = new ExtraDamageData { DamagedByHeart = damageType == M3DamageType.HeartsHit };
        if (isComboBonus)
        {
            Combine(bonus, selectedElements, delay, extra);
        }
        else if (LightningPartner(selectedElements) is { } partner)
        {
            // The partner tells the lightning what to go for: a marble hands over its kind and its
            // colour.
            var prey = extra with { Kind = partner.kind, Color = partner.color };
            engine.ActivateLightning(bonus, delay, IsOnHoney(bonus, partner, delay), prey);
        }
        else
        {
            engine.ActivateBonus(bonus, delay, engine.HasHoney(bonus.row, bonus.col, delay), default);
        }

        // Emptied only after the branches have read it. The next bonus hit with this list then
        // fires alone.
        selectedElements.Clear();
    }

    /// <summary>The square of 5 (7 for two bombs) around the bomb, without its corners.</summary>
    public override IEnumerable<M3Cell> EnumerateBombTargets(M3Element bombBonus, bool isCombo)
    {
        int radius = BlastRadius(isCombo);
        var centre = bombBonus.Position;
        for (int row = -radius; row <= radius; row++)
        {
            for (int column = -radius; column <= radius; column++)
            {
                // Read as the caller asks for the next, since what it does to one cell may change the next.
                if (IsInBlast(row, column, radius)
                    && engine.GetCellAt(centre.Row + row, centre.Column + column) is { } cell
                    && engine.CanDamageCellAt(cell))
                {
                    yield return cell;
                }
            }
        }
    }

    /// <summary>The ring around the blast.</summary>
    public override IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bombBonus, bool isCombo)
    {
        // One step wider than the blast, less the blast itself: 45 - 21 = 24 places for one bomb,
        // among them the corners that the blast leaves out. A damageable cell without an element
        // yields null.
        int radius = BlastRadius(isCombo);
        var centre = bombBonus.Position;
        for (int row = -radius - 1; row <= radius + 1; row++)
        {
            for (int column = -radius - 1; column <= radius + 1; column++)
            {
                var (atRow, atColumn) = (centre.Row + row, centre.Column + column);
                if (IsInBlast(row, column, radius + 1) && !IsInBlast(row, column, radius)
                    && engine.CanDamageCellAt(atRow, atColumn))
                {
                    yield return engine.GetElementAt(atRow, atColumn);
                }
            }
        }
    }

    private static int BlastRadius(bool isCombo) => isCombo ? 3 : 2;

    private static bool IsInBlast(int row, int column, int radius)
    {
        var (rows, columns) = (Math.Abs(row), Math.Abs(column));
        // The sum reaches 2 * radius only where both distances equal the radius, so just the four
        // corners drop out: 25 - 4 = 21 places for radius 2, and 49 - 4 = 45 for radius 3.
        return Math.Max(rows, columns) <= radius && rows + columns < 2 * radius;
    }

    private static M3Element? LightningPartner(List<M3Element> selected) => selected switch
    {
        [{ kind: Lightning }, var partner] => partner,
        [var partner, { kind: Lightning }] => partner,
        _ => null,
    };

    /// <summary>Of two bonuses only the first is hit: it finds the other in the selection.</summary>
    private void TryActivateBonuses(M3Element element1, M3Element element2)
    {
        // At least one of the two must be a bonus, or the second element would be hit regardless.
        var bonus = element1.kind.IsBonus() ? element1 : element2;
        Hit(bonus, 0, M3DamageType.Activation, IsOnHoney(element1, element2, 0), default);
        // The same element passed twice means a bonus fired alone. Selected twice, it would look
        // like a pair to DamageBonus and combine with itself.
        engine.SetSelectedElements(element1 == element2 ? [element1] : [element1, element2], null);
    }

    private void Combine(M3Element bonus, List<M3Element> pair, float delay, ExtraDamageData extra)
    {
        var timings = engine.Timings;
        // Taken by position, so the bonus being hit must be the first of the pair.
        // TryActivateBonuses sees to that: when both are bonuses it hits element1.
        var item = pair[1];
        bool honey = IsOnHoney(bonus, item, delay);
        engine.IncreaseQuestCountByKind(QuestKind.SuperBonus, M3Color.None, 1);
        // The pair is copied because DamageBonus clears the list as soon as this returns.
        engine.MergeBonuses(
            bonus, bonus, [.. pair], delay, timings.BonusMergeDuration, timings.MergeTargetDisplayDuration);

        float mergeTime = timings.BonusMergeDuration + timings.MergeTargetDisplayDuration;
        // Keeps both elements on the board until the merge has been shown. With a merge of 0.4, a
        // display of 0.2 and a cell delay of 0.1, the addition is 0.5.
        var lingering = extra with { AdditionalDuration = Math.Max(0, mergeTime - timings.MatchCellDelay) };
        Hit(bonus, delay, M3DamageType.BonusCombo, honey, lingering);
        Hit(item, delay, M3DamageType.BonusCombo, honey, lingering);

        // The effect starts when the merge ends and does not wait for the display time. It gets
        // the plain extra data, since the longer duration concerns only the two hits above.
        delay += timings.BonusMergeDuration;
        FireCombination(bonus, item, delay, honey, extra);
        engine.AnimateShake(delay, ShakeReason.Combo);
        engine.SetSelectedElements([], null);
    }

    private void FireCombination(M3Element bonus, M3Element item, float delay, bool honey, ExtraDamageData extra)
    {
        // The order ranks the pairs: lightning with kite fires as a lightning that carries the
        // kite's kind. Both are known to be bonuses, so only a spring with a bomb, either way
        // round, is left for the default.
        switch (bonus.kind, item.kind)
        {
            case (Lightning, _) or (_, Lightning):
                engine.ActivateLightning(bonus, delay, honey, extra with { Kind = PartnerOf(Lightning).kind });
                break;
            case (Kite, _) or (_, Kite):
                var load = PartnerOf(Kite);
                // Only a spring has an orientation; for any other load IsHorizontal is null.
                var carried = extra with { Kind = load.kind, IsHorizontal = (load as M3SpringElement)?.isHor };
                engine.ActivateKiteBonus(bonus, delay, honey, carried);
                break;
            case (Spring, Spring):
                engine.ActivateLineXLine((M3SpringElement)bonus, delay, honey);
                break;
            case (EvoBomb3, EvoBomb3):
                engine.ActivateEvoBombBonus(bonus, delay, honey, isCombo: true);
                break;
            default:
                engine.ActivateBombXLine(bonus, delay, honey);
                break;
        }

        // For two of a kind this gives item, which has the same kind, so either answer would
        // serve.
        M3Element PartnerOf(M3ElementKind kind) => bonus.kind == kind ? item : bonus;
    }

    /// <summary>
    /// Honey under either of the two is enough, and the whole effect then carries it.
    /// </summary>
    private bool IsOnHoney(M3Element first, M3Element second, float delay) =>
        engine.HasHoney(first.row, first.col, delay) || engine.HasHoney(second.row, second.col, delay);

    private void Hit(M3Element target, float delay, M3DamageType type, bool honey, ExtraDamageData extra) =>
        engine.AddDamageTo(
            target.row, target.col, delay, -1, -1, -1, -1, 1, type, honey, M3Color.None, M3Direction.Center, 0, false,
            false, -1, null, extra);
}
