using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Quillbrook.Baker.Art;

/// <summary>Bakes the art folder into pages and a manifest with one tab-separated line for each sprite.</summary>
internal sealed class ArtBaker(OutputFolder output, Cache cache)
{
    private readonly ConcurrentBag<string> manifest = [];

    public static void Bake(string folder, OutputFolder output, Cache cache, Problems problems)
    {
        var drawn = new ConcurrentBag<(SpriteSource Sprite, string Picture)>();
        var sprites = Partitioner.Create(SpriteReader.Read(folder, problems), loadBalance: true);
        Parallel.ForEach(sprites, sprite => problems.Guard(sprite.Origin, () =>
            drawn.Add((sprite, cache.Ensure(sprite.Recipe, () => Picture.Of(sprite).ToBytes())))));
        if (problems.Any)
        {
            return;
        }

        var baker = new ArtBaker(output, cache);
        var atlases = drawn.OrderBy(item => item.Sprite.Name, StringComparer.Ordinal).GroupBy(item => AtlasOf(item.Sprite));
        Parallel.ForEach(atlases, atlas =>
            baker.BakeAtlas(atlas.Key, [.. atlas.GroupBy(item => item.Picture, item => item.Sprite)]));
        output.Write("art/sprites.tsv", string.Concat(baker.manifest.Order(StringComparer.Ordinal)));
    }

    private static string AtlasOf(SpriteSource sprite)
    {
        // Sprite names are free text; the key keeps those apart that come to the same file name.
        string plain = string.Concat(sprite.Name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_'));
        return sprite.IsSeparate ? $"{sprite.Atlas}/{plain}-{Cache.KeyOf(sprite.Name)[..6]}" : sprite.Atlas;
    }

    private static byte[] Compose(SKSizeI size, IEnumerable<(string Picture, SKRectI Place)> pictures)
    {
        using var page = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = page.PeekPixels();
        var texels = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        texels.Clear();
        foreach (var (path, place) in pictures)
        {
            uint[] picture = Picture.Read(path).Texels;
            for (int y = 0; y < place.Height; y++)
            {
                picture.AsSpan(y * place.Width, place.Width).CopyTo(texels[((place.Top + y) * size.Width + place.Left)..]);
            }
        }

        // The plainest filter and light packing: quick to write in every build, and quick to read in every launch.
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 2))!;
        return png.ToArray();
    }

    /// <summary>
    /// The name and file, then the page's size, the texels on it, the design size, the fractions of that size which
    /// are left after trimming, the pivot, the borders, and 1 if the page is the sprite's own.
    /// </summary>
    private static string Describe(SpriteSource sprite, string file, SKSizeI page, SKRectI place, SKRectI kept)
    {
        var whole = (SKSize)sprite.Texels;
        float[] numbers =
        [
            page.Width, page.Height,
            place.Left + Picture.Padding, place.Top + Picture.Padding, kept.Width, kept.Height,
            sprite.Size.X, sprite.Size.Y,
            kept.Left / whole.Width, 1 - kept.Bottom / whole.Height, kept.Width / whole.Width, kept.Height / whole.Height,
            sprite.Pivot.X, sprite.Pivot.Y,
            sprite.Slice.X, sprite.Slice.W, sprite.Slice.Z, sprite.Slice.Y,
            sprite.IsSeparate ? 1 : 0,
        ];
        return $"{sprite.Name}\t{file}\t{string.Join('\t', numbers.Select(number => Expression.ToText(number)))}\n";
    }

    /// <param name="pictures">The sprites by the path of their picture; those that look the same share it.</param>
    private void BakeAtlas(string name, IGrouping<string, SpriteSource>[] pictures)
    {
        SKRectI[] kept = [.. pictures.Select(picture => Picture.ReadKept(picture.Key))];
        foreach (var (number, page) in PagePacker.Pack([.. kept.Select(Picture.PaddedSize)]).Index())
        {
            string file = number == 0 ? $"art/{name}.png" : $"art/{name}.{number}.png";
            var size = new SKSizeI(page.Values.Max(place => place.Right), page.Values.Max(place => place.Bottom));
            var placed = page.Select(entry => (pictures[entry.Key].Key, entry.Value)).ToList();
            output.Write(file, cache.Get(string.Concat(placed), () => Compose(size, placed)));
            foreach (var (index, place) in page)
            {
                foreach (var sprite in pictures[index])
                {
                    manifest.Add(Describe(sprite, file, size, place, kept[index]));
                }
            }
        }
    }
}
