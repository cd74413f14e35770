/*
 * Deals a list of elements back onto the cells they occupy and returns the result as a map,
 * without moving anything on the board. TryDeal sorts the elements into buckets by colour, lets
 * ScatterColorless claim random cells, then fills the open cells in reading order with a colour
 * from DrawColorFor. The buckets, the map and madePair are filled during the deal and not cleared,
 * so an instance serves for one deal.
 */
namespace JornBoard.Tap2;

/// <summary>One deal of elements onto their own cells, leaning towards or away from pairs of one colour.</summary>
/// <param name="isPlayable">Whether a pair on this cell could be tapped.</param>
internal sealed class AssistedShuffle(List<M3Element> elements, float assist, Func<Position, bool> isPlayable)
{
    private readonly Random random = M3EngineRandom.Instance;
    private readonly OrderedDictionary<M3Color, List<M3Element>> buckets = [];
    private readonly OrderedDictionary<Position, M3Element> newOrder = [];
    private bool madePair;

    /// <returns>The new place of every element, or null when the deal made no pair that can be tapped.</returns>
    public OrderedDictionary<Position, M3Element>? TryDeal()
    {
        foreach (M3Element element in elements)
        {
            // A lightning joins the colourless bucket whatever colour it carries, so it is
            // scattered and not drawn by colour.
            M3Color key = element.kind == M3ElementKind.Lightning ? M3Color.None : element.color;
            buckets.TryAdd(key, []);
            buckets[key].Add(element);
        }

        if (buckets.Values.All(bucket => bucket.Count < 2))
        {
            return null;
        }

        ScatterColorless();
        // Reading order matters: the cells above and to the left are dealt before a cell looks at
        // them.
        foreach (Position at in elements.Select(element => element.Position).OrderBy(at => (at.Row, at.Column)))
        {
            if (!newOrder.ContainsKey(at))
            {
                newOrder[at] = buckets[DrawColorFor(at)].RemoveRandom(random);
            }
        }

        return madePair ? newOrder : null;
    }

    private void ScatterColorless()
    {
        List<M3Element> colorless = buckets.GetValueOrDefault(M3Color.None) ?? [];
        // A taken cell makes TryAdd fail and another is drawn; this ends because there are at
        // least as many cells as colourless elements. The list is the bucket itself, so it is
        // empty before colours are drawn.
        while (colorless.Count > 0)
        {
            if (newOrder.TryAdd(elements.Random(random).Position, colorless[^1]))
            {
                colorless.RemoveAt(colorless.Count - 1);
            }
        }
    }

    private M3Color DrawColorFor(Position at)
    {
        List<M3Color> colors = [.. buckets.Keys.Where(color => buckets[color].Count > 0)];
        List<Position> placed = [.. new[] { at + Position.Up, at + Position.Left }.Where(newOrder.ContainsKey)];
        if (placed.Count == 0)
        {
            return colors.Random(random);
        }

        List<float> weights = colors.ConvertAll(
            color => Tap2StrategyConfig.WeightOf(placed.Exists(near => newOrder[near].color == color), assist));
        M3Color drawn = Toolbox.WeightedRandom(colors, weights, random);
        // The pair counts only if both of its cells are playable, and one such pair is enough for
        // the whole deal.
        madePair |= isPlayable(at) && placed.Exists(near => newOrder[near].color == drawn && isPlayable(near));
        return drawn;
    }
}
