using Quillbrook.Platform;

namespace Quillbrook.Sdl.Tests;

public sealed unsafe class TextureCacheTests : IDisposable
{
    private const int Side = 16;
    private const long PageBytes = Side * Side * Texture.BytesPerPixel;

    private readonly string folder = Directory.CreateTempSubdirectory("quillbrook-cache-").FullName;
    private readonly SdlRenderDevice device = SdlRenderDevice.CreateSoftware();

    /// <summary>
    /// The title's and the story's pages were last drawn together; the board's page does not fit beside both. Once
    /// they have gone from the screen, the older is dropped before the board's is read, and the story's stays.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(3, "title")]
    public void A_new_page_makes_room_by_dropping_the_oldest_page_of_a_screen_that_has_gone(int idleFrames, string dropped)
    {
        var cache = new TextureCache(device.Renderer, fileBudget: (5 * PageBytes) / 2);
        var (title, story, board) = (Page("title"), Page("story"), Page("board"));
        cache.Get(title);
        cache.Get(story);
        for (var i = 0; i < idleFrames; i++)
        {
            cache.EndFrame();
        }

        cache.Get(board);
        var uploads = cache.Uploaded.Count;
        // The title's last: reading it again would make room of its own.
        var reread = new[] { ("board", board), ("story", story), ("title", title) }
            .Where(page => Reuploads(cache, page.Item2))
            .Select(page => page.Item1);

        Assert.Equal(3, uploads);
        Assert.Equal(dropped, string.Join(' ', reread));
    }

    /// <summary>
    /// Pages that are not showing stay only as far as the idle budget lets them, the longest unused first, while a page
    /// drawn within the last second is kept whatever it takes.
    /// </summary>
    [Fact]
    public void Pages_not_shown_for_a_second_are_dropped_oldest_first_beyond_the_idle_budget()
    {
        var cache = new TextureCache(device.Renderer, fileBudget: 10 * PageBytes, idleFileBudget: PageBytes);
        var (title, story, board) = (Page("title"), Page("story"), Page("board"));
        cache.Get(title);
        cache.EndFrame();
        cache.Get(story);
        for (var i = 0; i < 100; i++)
        {
            cache.Get(board);
            cache.EndFrame();
        }

        var reread = new[] { ("board", board), ("story", story), ("title", title) }
            .Where(page => Reuploads(cache, page.Item2))
            .Select(page => page.Item1);

        Assert.Equal("title", string.Join(' ', reread));
    }

    /// <summary>The file of a page read ahead has gone by the time it is first drawn, which it is all the same.</summary>
    [Fact]
    public void A_page_read_ahead_is_drawn_from_memory_as_its_file_would_be()
    {
        var (ahead, read) = (Page("ahead", Color.Red), Page("read", Color.Red));
        var reading = ahead.ReadAhead();
        Assert.True(SpinWait.SpinUntil(() => reading.IsCompletedSuccessfully, TimeSpan.FromSeconds(10)));
        File.Delete(ahead.Path!);

        var seen = Capture(ahead);

        Assert.Equal(Capture(read).Pixels, seen.Pixels);
        Assert.False(Capture(Page("blank")).Pixels.SequenceEqual(seen.Pixels));
    }

    public void Dispose()
    {
        device.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static bool Reuploads(TextureCache cache, Texture page)
    {
        var before = cache.Uploaded.Count;
        cache.Get(page);
        return cache.Uploaded.Count > before;
    }

    private Texture Page(string name, Color? corner = null)
    {
        var path = Path.Combine(folder, name + ".png");
        var picture = new Texture(Side, Side);
        if (corner is { } color)
        {
            picture.SetPixel(1, 1, color);
        }

        File.WriteAllBytes(path, Png.Encode(picture));
        return Texture.FromFile(path);
    }

    private Texture Capture(Texture page)
    {
        var list = new DrawList();
        list.Begin(Side, Side);
        list.Clear(Color.Black);
        list.AddQuad(page, new Rect(0, 0, Side, Side), new Rect(0, 0, 1, 1), Color.White);
        return device.Capture(list);
    }
}
