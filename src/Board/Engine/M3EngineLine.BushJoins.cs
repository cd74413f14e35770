/*
 * Records the sides on which each bush is joined to a neighbour, with one store for ordinary
 * bushes and one for immortal ones. A join is held twice, as a side of one bush and the inverted
 * side of the other, so both must be written together. GenerateLevelBushDirections makes the first
 * joins, GrowBushOver adds one for a new bush, and UprootBush calls CutJoins when a bush goes.
 */
using System.Collections;

namespace Quillbrook.Board.Engine;

// The sides on which bushes are drawn grown together into hedges.
public sealed partial class M3EngineLine
{
    private const int SidesOfBush = 4;

    /// <summary>
    /// A bush grown later is joined to its parent without regard to these limits.
    /// </summary>
    public int bushStartMinConnections = 1;
    public int bushStartMaxConnections = 2;
    public float bushConnectionAppearChance = 0.75f;

    internal OrderedDictionary<M3Element, M3DirectionGroup> bushDirectionGroups = [];
    internal OrderedDictionary<M3Element, M3DirectionGroup> immortalBushDirectionGroups = [];

    /// <summary>The bush's joins in one of the two stores; an empty group is stored on first use.</summary>
    public M3DirectionGroup GetDirectionGroupForBushIsImmortal(M3Element bush, bool isImmortal)
    {
        var store = isImmortal ? immortalBushDirectionGroups : bushDirectionGroups;
        if (!store.TryGetValue(bush, out M3DirectionGroup? group))
        {
            store[bush] = group = new M3DirectionGroup();
        }

        return group;
    }

    /// <summary>A stepped routine that joins the bushes of a new tier at random.</summary>
    public IEnumerator GenerateLevelBushDirections()
    {
        if (CheckStepBudget())
        {
            yield return null;
        }

        // Whoever runs this must step through the yielded routine as well, or no joins are made.
        yield return GenerateBushDirectionsForList(bushes, isImmortal: false);
        yield return GenerateBushDirectionsForList(immortalBushes, isImmortal: true);
    }

    public IEnumerator GenerateBushDirectionsForList(List<M3Element> list, bool isImmortal)
    {
        // The list must not change while the routine is paused, or the enumeration throws.
        foreach (M3Element bush in list)
        {
            JoinToEarlierBushes(bush, isImmortal);
            if (CheckStepBudget())
            {
                yield return null;
            }
        }
    }

    private M3DirectionGroup JoinsOf(M3Element bush) =>
        GetDirectionGroupForBushIsImmortal(bush, bush.kind == M3ElementKind.ImmortalBush);

    /// <summary>Looks only up and left, so each pair of neighbours is considered once.</summary>
    private void JoinToEarlierBushes(M3Element bush, bool isImmortal)
    {
        M3DirectionGroup joins = GetDirectionGroupForBushIsImmortal(bush, isImmortal);
        List<M3Element> candidates =
        [
            .. new[] { M3Direction.Up, M3Direction.Left }
                .Except(joins.directions)
                .Select(side => bush.Position + side)
                .Select(near => GetElementOfKindLikeAt(near.Row, near.Column, bush, 0, beforeDamage: false))
                .OfType<M3Element>(),
        ];

        // An ordinary bush with no joins and two candidates gets one certain join and two rounds,
        // so the second join has a 0.75 chance. With one join already, none is certain and at most
        // one round is left. Immortal bushes join every candidate.
        int certain = isImmortal ? SidesOfBush : bushStartMinConnections - joins.Count;
        int most = isImmortal ? SidesOfBush : bushStartMaxConnections;
        int rounds = Math.Min(most - joins.Count, candidates.Count);
        for (int round = 0; round < rounds; round++)
        {
            if (round < certain || M3EngineRandom.Instance.Range(0f, 1f) <= bushConnectionAppearChance)
            {
                M3Element neighbour = candidates.DrawOut();
                M3Direction side = bush.Position.DirectionTo(neighbour.Position);
                joins.AddDirection(side);
                // The maximum binds the bush whose turn it is; its neighbour can gain joins beyond
                // it.
                GetDirectionGroupForBushIsImmortal(neighbour, isImmortal).AddDirection(side.Invert());
            }
        }
    }

    private void CutJoins(M3Element bush, float delay)
    {
        foreach (M3Direction side in JoinsOf(bush).directions)
        {
            if (GetElementAt(bush.Position + side) is { kind: M3ElementKind.Bush } neighbour)
            {
                // The neighbour is looked up now but keeps its side of the join until the delay
                // has passed.
                mainFlow.InsertCallback(delay, () => JoinsOf(neighbour).RemoveDirection(side.Invert()));
            }
        }
    }
}
