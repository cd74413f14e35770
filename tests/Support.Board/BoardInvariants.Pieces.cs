namespace Quillbrook.Support.Board;

// Pieces whose parts the engine keeps apart from the grid: groups, hearts and their ways, portals.
public static partial class BoardInvariants
{
    /// <summary>
    /// Each cupcake, match-around object and mold stands on the board whole, and each piece of a cupcake or a
    /// match-around object is a piece of one. A mold that no counter counts for never leaves, and needs no group.
    /// </summary>
    private static IEnumerable<string> GroupProblems(M3EngineLine engine)
    {
        var patches = MoldPatches(engine).ToList();
        var groups = engine.cupcakes.Select(group => (Name: "cupcake", Pieces: group.elements.Cast<M3Element>()))
            .Concat(engine.matchAroundGroups.Select(group => (Name: "match-around", Pieces: group.Cast<M3Element>())))
            .Concat(patches.Select(patch => (Name: "mold", Pieces: patch.Cast<M3Element>())));
        Dictionary<M3Element, int> groupsOf = [];
        foreach (var (name, pieces) in groups)
        {
            foreach (var piece in pieces)
            {
                groupsOf[piece] = groupsOf.GetValueOrDefault(piece) + 1;
                if (!IsHere(engine, piece))
                {
                    yield return $"A {name} lacks its piece {Describe(piece)}.";
                }
            }
        }

        foreach (var piece in engine.EnumerateElements().OfType<M3CupcakeElem>().Where(piece => groupsOf.GetValueOrDefault(piece) != 1))
        {
            yield return $"{Describe(piece)} is a piece of {groupsOf.GetValueOrDefault(piece)} groups.";
        }

        foreach (var piece in engine.EnumerateElements().OfType<M3MoldElem>().Where(piece => !groupsOf.ContainsKey(piece)))
        {
            if (engine.GetFullMoldFrom(piece).Exists(engine.counterMolds.Contains))
            {
                yield return $"{Describe(piece)} is a piece of a counted mold, but of no group.";
            }
        }

        foreach (var counter in engine.counterMolds.Where(counter => !engine.molds.ContainsKey(counter)))
        {
            yield return $"The mold counter {Describe(counter)} counts for no mold.";
        }
    }

    /// <summary>Each counter of a patch has a group of its own, which holds the whole patch.</summary>
    private static IEnumerable<HashSet<M3MoldElem>> MoldPatches(M3EngineLine engine) =>
        engine.molds.Values.Select(group => group.elements.ToHashSet()).Distinct(HashSet<M3MoldElem>.CreateSetComparer());

    /// <summary>Both halves of each heart stand at the ends of its way, which runs from cell to cell as laid.</summary>
    private static IEnumerable<string> HeartProblems(M3EngineLine engine)
    {
        // A bush may eat half a heart, and keeps it in the bush's cell.
        var eaten = Eaten(engine);
        HashSet<M3WayEntity> laid = [];
        foreach (var heart in engine.hearts)
        {
            var pair = heart.PairedHeart;
            if (pair.main != heart || !(IsHere(engine, pair) || eaten.Contains(pair)))
            {
                yield return $"{Describe(heart)} lacks its pair {Describe(pair)}.";
            }

            var way = heart.wayPoints;
            if (way is not [var first, .., var last] || first.Position != heart.Position || last.Position != pair.Position)
            {
                yield return $"The way of {Describe(heart)} does not run from it to its pair.";
            }

            foreach (var (from, to) in way.Zip(way.Skip(1)).Where(step => !step.First.Position.Sides().Contains(step.Second.Position)))
            {
                yield return $"The way of {Describe(heart)} breaks between {from.Position} and {to.Position}.";
            }

            foreach (var point in way.Where(point => engine.elemWays[point.row, point.col] != point))
            {
                yield return $"The way of {Describe(heart)} is not laid at {point.Position}.";
            }

            laid.UnionWith(way);
        }

        foreach (var at in engine.EnumerateCoordinates())
        {
            if (engine.elemWays[at.Row, at.Column] is M3HeartsLine point && !laid.Contains(point))
            {
                yield return $"The heart's way at {at} belongs to no heart.";
            }
        }

        foreach (var pair in engine.EnumerateElements().OfType<M3HeartPair>().Where(pair => !engine.hearts.Contains(pair.main)))
        {
            yield return $"{Describe(pair)} is the pair of no heart.";
        }
    }

    /// <summary>Each end of a portal stands in its cell and names the other end, which names it back.</summary>
    private static IEnumerable<string> PortalProblems(M3EngineLine engine)
    {
        foreach (var cell in engine.EnumerateCoordinates().Select(at => engine.GetCellAt(at)).OfType<M3Cell>())
        {
            if (cell.portalEnter is { } entry && !IsPaired(entry, cell, exit => exit.portalExit))
            {
                yield return $"The portal into {cell.Position} has no exit that leads back to it.";
            }

            if (cell.portalExit is { } exit && !IsPaired(exit, cell, entry => entry.portalEnter))
            {
                yield return $"The portal out of {cell.Position} has no entry that leads to it.";
            }
        }
    }

    private static bool IsPaired(M3Portal end, M3Cell cell, Func<M3Cell, M3Portal?> otherEndIn) =>
        end.cell == cell && end.pair is { } other && other.pair == end && other.cell is { } far && otherEndIn(far) == other;
}
