/*
 * Works out which cells the selected bomb would reach and shows them by darkening the elements
 * elsewhere. CollectEffectorCells plays the chain reaction through on counters of its own, so no
 * element loses a life. UpdateEvoBombsEffectors shows the result and keeps it in m_evoEffectors,
 * from which the next update or ResetSelectedEvoBomb knows what was shown.
 */
namespace Quillbrook.Board.Engine;

// The preview of what a held bomb would blow up, chain reaction included.
public sealed partial class M3EngineLine
{
    /// <summary>The cells of the area that is shown.</summary>
    internal readonly List<M3Cell> m_evoEffectors = [];

    /// <summary>Darkens every element outside the area that <see cref="selectedEvoBomb"/> would reach.</summary>
    public void UpdateEvoBombsEffectors(bool animate)
    {
        var area = CollectEffectorCells();
        foreach (var cell in m_evoEffectors.Union(area))
        {
            visualizer.SetEvoBombEffectorActive(cell, animate);
        }

        // Union reads the old list while the loop above runs, so clearing it any earlier would
        // leave out the cells of the previous area.
        m_evoEffectors.Clear();
        m_evoEffectors.AddRange(area);
        foreach (var element in EnumerateElements())
        {
            visualizer.SetElementDarklighted(element, !area.Contains(CellOf(element)));
        }
    }

    public void ResetSelectedEvoBomb(
        bool deselectView, bool undarklight, bool animateEffectors, bool removeEvoEffectors)
    {
        if (removeEvoEffectors)
        {
            m_evoEffectors.ForEach(cell => visualizer.SetEvoBombEffectorActive(cell, animateEffectors));
            m_evoEffectors.Clear();
        }

        if (selectedEvoBomb != null)
        {
            LetGoOf(selectedEvoBomb, deselectView, undarklight);
            onceTappedElement = selectedEvoBomb = null;
        }
    }

    /// <summary>
    /// With no selected bomb nothing is queued and the area comes back empty.
    /// </summary>
    private List<M3Cell> CollectEffectorCells()
    {
        List<M3Cell> area = [];
        Dictionary<M3Element, int> hits = [];
        Queue<M3Element> exploding = [];
        Hit(selectedEvoBomb);
        while (exploding.TryDequeue(out var bomb))
        {
            foreach (var target in GetTargetsForEvoEffectorElement(bomb))
            {
                area.Add(CellOf(target));
                // A bomb is among its own targets: its cell belongs to the area, but its explosion
                // must not count as a hit on itself.
                Hit(target == bomb ? null : target);
            }
        }

        return [.. area.Distinct()];

        void Hit(M3Element? element)
        {
            if (element != null && M3DataHelper.KindIsEvoBomb(element.kind))
            {
                hits[element] = hits.GetValueOrDefault(element) + 1;
                // Equality rather than "at least" queues a bomb just once, which also ends the
                // loop when bombs reach each other. One with two full lives goes off at its second
                // hit, and a third changes nothing.
                if (hits[element] == GetElementFullLives(element))
                {
                    exploding.Enqueue(element);
                }
            }
        }
    }

    /// <summary>The elements within one bomb's explosion, the bomb among them.</summary>
    private IEnumerable<M3Element> GetTargetsForEvoEffectorElement(M3Element evoBomb) => matchStrategy
        .EnumerateBombTargets(evoBomb, false)
        .Select(cell => elements[cell.row, cell.col])
        .OfType<M3Element>()
        .Union([evoBomb]);
}
