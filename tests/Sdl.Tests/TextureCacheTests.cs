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

    private Texture Page(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(path, Png.Encode(new Texture(Side, Side)));
        return Texture.FromFile(path);
    }
}
