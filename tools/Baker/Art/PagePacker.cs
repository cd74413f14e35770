namespace Quillbrook.Baker.Art;

/// <summary>Finds places for rectangles on as few and as small pages as it can.</summary>
internal static class PagePacker
{
    public const int MaxSide = 4096;

    /// <summary>For each page, the place of every rectangle on it, by its index in <paramref name="sizes"/>.</summary>
    public static List<Dictionary<int, SKRectI>> Pack(IReadOnlyList<SKSizeI> sizes)
    {
        var pages = new List<Dictionary<int, SKRectI>>();
        var waiting = Enumerable.Range(0, sizes.Count).OrderByDescending(index => sizes[index].Height).ToList();
        while (waiting.Count > 0)
        {
            double area = waiting.Sum(index => (double)sizes[index].Width * sizes[index].Height);
            int width = Math.Clamp((int)Math.Sqrt(area * 1.25), waiting.Max(index => sizes[index].Width), MaxSide);
            int[] skyline = new int[width];
            var page = new Dictionary<int, SKRectI>();
            foreach (int index in waiting)
            {
                if (HighestPlace(skyline, sizes[index]) is { Bottom: <= MaxSide } place)
                {
                    skyline.AsSpan(place.Left, place.Width).Fill(place.Bottom);
                    page[index] = place;
                }
            }

            waiting.RemoveAll(page.ContainsKey);
            pages.Add(page);
        }

        return pages;
    }

    /// <param name="skyline">For each column, how far down it is filled.</param>
    private static SKRectI HighestPlace(int[] skyline, SKSizeI size)
    {
        var (left, top) = (0, int.MaxValue);
        for (int x = 0; x + size.Width <= skyline.Length; x++)
        {
            if ((x == 0 || skyline[x] != skyline[x - 1]) && skyline[x] < top
                && skyline[x..(x + size.Width)].Max() is var y && y < top)
            {
                (left, top) = (x, y);
            }
        }

        return SKRectI.Create(left, top, size.Width, size.Height);
    }
}
