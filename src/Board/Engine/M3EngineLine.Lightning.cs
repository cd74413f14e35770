namespace Quillbrook.Board.Engine;

// A lightning strikes every marble of one colour; two together strike everything.
public sealed partial class M3EngineLine
{
    // Filled anew for each lightning, as a final blow fires several in its one frame: the marbles of its colour, and
    // the board's colours with their counts.
    private readonly List<M3Element> lightningMarbles = [];
    private readonly List<M3Color> boardColors = [];
    private readonly List<int> boardColorCounts = [];

    // The colours that a lightning without one chooses from, and the open goals' colours, filled anew for each.
    private readonly List<M3Color> lightningColors = [];
    private readonly List<M3Color> lightningGoalColors = [];

    public void ActivateLightning(M3Element bonus, float delay, bool createHoney, ExtraDamageData extraDamage)
    {
        List<M3Element>? targets = extraDamage.Kind == M3ElementKind.Lightning
            ? GetAllDamagableElements(M3DamageType.Lightning)
            : GetTargetElementsForLightning(extraDamage);
        if (targets is null)
        {
            return;
        }

        float duration = Timings.LightningEffectDuration;
        float longest = 0;
        foreach (M3Element target in targets)
        {
            float start = M3EngineRandom.Instance.Range(0f, duration * 0.5f);
            float strikesAt = delay + duration + start;
            longest = Math.Max(longest, duration + start);
            visualizer.ShowLightningEffect(bonus, target, start, delay, duration);
            AddDamageTo(
                target.row,
                target.col,
                strikesAt,
                fromRow: bonus.row,
                fromCol: bonus.col,
                type: M3DamageType.Lightning,
                createHoney: createHoney,
                direction: GetDamageDirection(bonus.Position, target),
                impulse: 1,
                extraDamage: extraDamage);
            PlaySound("bonus_lightning_used", strikesAt);
        }

        ShowLightningBody(bonus, extraDamage.Kind, delay, longest);
        lightningMarbles.Clear();
    }

    /// <summary>
    /// Without a colour it takes one that a goal asks for, or else the commonest. A list of marbles is the engine's
    /// own, filled anew for the next lightning.
    /// </summary>
    /// <returns>Null when a colour must be chosen and the board has no marble.</returns>
    public List<M3Element>? GetTargetElementsForLightning(ExtraDamageData extraDamage)
    {
        if (extraDamage.Kind == M3ElementKind.Trash)
        {
            return GetAllElementsOfKind(M3ElementKind.Trash);
        }

        if (extraDamage.Color != M3Color.None)
        {
            return MarblesOfColor(extraDamage.Color);
        }

        List<M3Color> candidates = LightningColors();
        return candidates.Count > 0 ? MarblesOfColor(candidates.DrawOne()) : null;
    }

    /// <summary>
    /// The colours that <see cref="ExcludeAbsentColors"/> keeps of the goals', or else <see cref="GetMostFrequentColors"/>,
    /// from one count of the board, into the engine's own list.
    /// </summary>
    private List<M3Color> LightningColors()
    {
        List<M3Color> chosen = lightningColors;
        chosen.Clear();
        FillTaskColors(lightningGoalColors);
        var (present, counts) = CountMarbleColors();
        KeepWanted(present, lightningGoalColors, chosen);
        if (chosen.Count == 0)
        {
            CommonestOf(present, counts, chosen);
        }

        return chosen;
    }

    public List<M3Element> GetAllDamagableElements(M3DamageType damageType) =>
        [.. EnumerateElements().Where(element => CanElementTakeDamage(element, damageType, M3Color.None))];

    public List<M3Element> GetAllElementsOfKind(M3ElementKind kind) =>
        [.. EnumerateElements().Where(element => element.kind == kind)];

    private List<M3Element> MarblesOfColor(M3Color color)
    {
        List<M3Element> marbles = lightningMarbles;
        marbles.Clear();
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                if (GetElementAt(row, col) is { kind: M3ElementKind.Marble } element && element.color == color)
                {
                    marbles.Add(element);
                }
            }
        }

        return marbles;
    }

    /// <summary>Those of the colours that some marble has, in the order in which the board first shows them.</summary>
    public List<M3Color> ExcludeAbsentColors(List<M3Color> wanted)
    {
        var (present, _) = CountMarbleColors();
        List<M3Color> kept = [];
        KeepWanted(present, wanted, kept);
        return kept;
    }

    private static void KeepWanted(List<M3Color> present, List<M3Color> wanted, List<M3Color> into)
    {
        for (int i = 0; i < present.Count; i++)
        {
            if (IndexOfColor(wanted, present[i]) >= 0)
            {
                into.Add(present[i]);
            }
        }
    }

    /// <summary>The colours that most marbles have, in the order in which the board first shows them.</summary>
    public List<M3Color> GetMostFrequentColors()
    {
        var (colors, counts) = CountMarbleColors();
        List<M3Color> commonest = [];
        CommonestOf(colors, counts, commonest);
        return commonest;
    }

    private static void CommonestOf(List<M3Color> colors, List<int> counts, List<M3Color> into)
    {
        int most = 0;
        for (int i = 0; i < counts.Count; i++)
        {
            most = Math.Max(most, counts[i]);
        }

        for (int i = 0; i < colors.Count; i++)
        {
            if (counts[i] == most)
            {
                into.Add(colors[i]);
            }
        }
    }

    /// <summary>
    /// Each colour of the board's marbles, in the order in which it first shows them, with how many have it; the lists
    /// are filled anew by the next call.
    /// </summary>
    private (List<M3Color> Colors, List<int> Counts) CountMarbleColors()
    {
        (List<M3Color> colors, List<int> counts) = (boardColors, boardColorCounts);
        colors.Clear();
        counts.Clear();
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                if (GetElementAt(row, col) is { kind: M3ElementKind.Marble } marble)
                {
                    int index = IndexOfColor(colors, marble.color);
                    if (index < 0)
                    {
                        colors.Add(marble.color);
                        counts.Add(1);
                    }
                    else
                    {
                        counts[index]++;
                    }
                }
            }
        }

        return (colors, counts);
    }

    // A plain loop: the list's own search and filters, made for the colours only when the first lightning of a
    // level fires, took more than a millisecond in that frame, the one where every bonus of the final blow fires.
    private static int IndexOfColor(List<M3Color> colors, M3Color color)
    {
        for (int i = 0; i < colors.Count; i++)
        {
            if (colors[i] == color)
            {
                return i;
            }
        }

        return -1;
    }

    private void ShowLightningBody(M3Element bonus, M3ElementKind partner, float delay, float duration)
    {
        switch (partner)
        {
            case M3ElementKind.None:
                visualizer.ShowMainLightningEffect(bonus, delay, duration);
                visualizer.ShowEndLightningEffect(bonus, delay + duration);
                break;
            case M3ElementKind.Lightning:
                visualizer.ShowLightningXLightningMainEffect(bonus, delay, duration);
                visualizer.ShowLightningXLightningEndEffect(bonus, delay + duration);
                break;
            default:
                visualizer.ShowLightningXBonusEffect(bonus, delay);
                break;
        }
    }
}
