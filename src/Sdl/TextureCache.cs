using Quillbrook.Platform.Assets;

namespace Quillbrook.Sdl;

/// <summary>The renderer's copies of the game's textures, made at first use and dropped when long unused.</summary>
/// <param name="fileBudget">Bytes of the pages read from files, beyond which those unused longest are dropped.</param>
/// <param name="idleFileBudget">Bytes of those pages, not drawn for a second, beyond which the same are dropped.</param>
internal sealed unsafe class TextureCache(
    SDL_Renderer* renderer, long fileBudget = TextureCache.FileBudget, long idleFileBudget = TextureCache.IdleFileBudget)
{
    /// <summary>The format whose bytes are R, G, B, A in memory.</summary>
    public const SDL_PixelFormat Rgba = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    private const int IdleFramesInMemory = 600;

    // A few hundred kilobytes of the widest page.
    private const int BandRows = 64;

    // Bytes of a file read at a time while it is decoded.
    private const int FileBuffer = 64 << 10;

    // Reading a file again would cost a visible pause, so the pages of a screen are kept for a return to it...
    private const int IdleFramesOnDisk = 36_000;

    // ...while the pages read from files fit in this: a level's with the popups over it (some 48 MiB, the board's page
    // most of it), and the world's story page beside them. Beyond it, those unused longest go first, such as the title's
    // once the game has loaded, the busts that the world's dialogues showed, and the world's location under a level.
    public const long FileBudget = 56L << 20;

    // A page drawn within the last second is still showing, or about to be again.
    private const int IdleFramesBeforeEviction = 60;

    // Of the pages that are not showing, those unused longest go beyond this, whatever room is left: enough for the
    // world's story page under a level, and not for the title's pages under the world, which it does not return to.
    public const long IdleFileBudget = 8L << 20;

    // A page not drawn for these frames belongs to a screen that has gone, so it makes room for the next screen's
    // before they are read rather than after, and they never lie in memory together.
    private const int IdleFramesBeforeMakingRoom = 2;

    private readonly Dictionary<(Texture Texture, bool Premultiplied), Copy> copies = [];
    private long frame;
    private long fileBytes;
    private long uploads;

    /// <summary>Textures made and filled so far, and their bytes, for the benchmark's account of long frames.</summary>
    public (int Count, long Bytes) Uploaded { get; private set; }

    /// <param name="premultiplied">Asks for a copy whose colours are weighted by their alpha.</param>
    public SDL_Texture* Get(Texture texture, bool premultiplied = false)
    {
        TakePastedRows(texture);
        var key = (texture, premultiplied && !texture.IsTarget);
        if (!copies.TryGetValue(key, out var copy) || copy.Version != texture.Version)
        {
            Drop(key);
            var bytes = texture.Path is null ? 0 : (long)texture.Width * texture.Height * Texture.BytesPerPixel;
            if (bytes > 0)
            {
                DropFilesOver(fileBudget - bytes, IdleFramesBeforeMakingRoom);
            }

            var handle = texture.IsTarget ? Blank(texture) : Upload(texture, premultiplied);
            Uploaded = (Uploaded.Count + 1, Uploaded.Bytes + ((long)texture.Width * texture.Height * Texture.BytesPerPixel));
            copies[key] = copy = new Copy { Handle = handle, Version = texture.Version, FileBytes = bytes, Order = uploads++ };
            fileBytes += bytes;
        }

        copy.LastUse = frame;
        return copy.Handle;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, copy) in copies)
        {
            var patience = key.Texture.Path is null ? IdleFramesInMemory : IdleFramesOnDisk;
            if (copy.Version != key.Texture.Version || frame - copy.LastUse > patience)
            {
                Drop(key);
            }
        }

        DropFilesOver(fileBudget, IdleFramesBeforeEviction);
        while (IdleFileBytes() > idleFileBudget && LeastRecentlyUsedFile(IdleFramesBeforeEviction) is { } oldest)
        {
            Drop(oldest);
        }
    }

    public void DropTarget(Texture target) => Drop((target, false));

    public void DropAll()
    {
        foreach (var key in copies.Keys)
        {
            Drop(key);
        }
    }

    private static SDL_Surface* CopyPixels(Texture texture, ReadOnlySpan<byte> pixels)
    {
        var surface = BlankSurface(texture);
        pixels.CopyTo(new Span<byte>((void*)surface->pixels, surface->pitch * surface->h));
        return surface;
    }

    private static SDL_Surface* BlankSurface(Texture texture) =>
        SdlException.Check(SDL_CreateSurface(texture.Width, texture.Height, Rgba), "make a surface");

    private void Drop((Texture, bool) key)
    {
        if (copies.Remove(key, out var copy))
        {
            SDL_DestroyTexture(copy.Handle);
            fileBytes -= copy.FileBytes;
        }
    }

    /// <summary>Drops the pages read from files that have been unused longest until they fit in the bytes.</summary>
    /// <param name="idleFrames">Pages drawn within these frames are kept, whatever they take.</param>
    private void DropFilesOver(long budget, int idleFrames)
    {
        while (fileBytes > budget && LeastRecentlyUsedFile(idleFrames) is { } oldest)
        {
            Drop(oldest);
        }
    }

    private long IdleFileBytes()
    {
        long bytes = 0;
        foreach (var copy in copies.Values)
        {
            bytes += frame - copy.LastUse > IdleFramesBeforeEviction ? copy.FileBytes : 0;
        }

        return bytes;
    }

    /// <summary>Of pages last drawn in the same frame, the one uploaded first, such as the title's before the story's.</summary>
    private (Texture, bool)? LeastRecentlyUsedFile(int idleFrames)
    {
        (Texture, bool)? oldest = null;
        (long Use, long Order) oldestUse = (frame - idleFrames, long.MinValue);
        foreach (var (key, copy) in copies)
        {
            if (copy.FileBytes > 0 && (copy.LastUse, copy.Order).CompareTo(oldestUse) < 0)
            {
                (oldest, oldestUse) = (key, (copy.LastUse, copy.Order));
            }
        }

        return oldest;
    }

    private void TakePastedRows(Texture texture)
    {
        var (first, count) = texture.TakePastedRows();
        if (count == 0)
        {
            return;
        }

        Drop((texture, true));
        if (copies.TryGetValue((texture, false), out var copy))
        {
            var pitch = texture.Width * Texture.BytesPerPixel;
            var area = new SDL_Rect { y = first, w = texture.Width, h = count };
            fixed (byte* pixels = texture.Pixels[(first * pitch)..])
            {
                SdlException.Check(SDL_UpdateTexture(copy.Handle, &area, (nint)pixels, pitch), "patch a texture");
            }
        }
    }

    private SDL_Texture* Blank(Texture texture)
    {
        var access = texture.IsTarget
            ? SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET
            : SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC;
        var scaling = texture.Filter == FilterMode.Point
            ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST
            : SDL_ScaleMode.SDL_SCALEMODE_LINEAR;
        var handle = SDL_CreateTexture(renderer, Rgba, access, texture.Width, texture.Height);
        SDL_SetTextureScaleMode(SdlException.Check(handle, "make a texture"), scaling);
        return handle;
    }

    private SDL_Texture* Upload(Texture texture, bool premultiplied)
    {
        var handle = Blank(texture);
        var readAhead = texture.TakeReadAhead();
        if (readAhead is null && texture.Path is { } path && TryUploadFile(handle, texture, path, premultiplied))
        {
            return handle;
        }

        ReadOnlySpan<byte> pixels = readAhead is not null ? readAhead : texture.Path is null ? texture.Pixels : default;
        if (!pixels.IsEmpty && !premultiplied)
        {
            // Straight from the pixels in hand, with no second copy of them made and freed in the native heap.
            var pitch = texture.Width * Texture.BytesPerPixel;
            fixed (byte* rgba = pixels)
            {
                SdlException.Check(SDL_UpdateTexture(handle, null, (nint)rgba, pitch), "fill a texture");
            }

            return handle;
        }

        var surface = pixels.IsEmpty ? BlankSurface(texture) : CopyPixels(texture, pixels);
        Fill(handle, surface, 0, premultiplied);
        SDL_DestroySurface(surface);
        return handle;
    }

    /// <summary>
    /// Decodes the file a band at a time straight into the texture, as it is read: a page of the board's art would
    /// otherwise lie decoded in memory twice over, beside its file.
    /// </summary>
    private static bool TryUploadFile(SDL_Texture* handle, Texture texture, string path, bool premultiplied)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileBuffer);
            var size = Png.DecodeInBands(file, BandRows, (first, count, rgba) =>
            {
                if (first + count > texture.Height || rgba.Length != count * texture.Width * Texture.BytesPerPixel)
                {
                    throw new InvalidDataException($"It is not {texture.Width}x{texture.Height} pixels.");
                }

                fixed (byte* pixels = rgba)
                {
                    var pitch = texture.Width * Texture.BytesPerPixel;
                    var band = SdlException.Check(
                        SDL_CreateSurfaceFrom(texture.Width, count, Rgba, (nint)pixels, pitch), "make a surface");
                    Fill(handle, band, first, premultiplied);
                    SDL_DestroySurface(band);
                }
            });
            if (size == (texture.Width, texture.Height))
            {
                return true;
            }

            ReportUnreadable(path, $"It is {size.Width}x{size.Height} pixels, not {texture.Width}x{texture.Height}.");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            ReportUnreadable(path, e.Message, e);
        }

        return false;
    }

    /// <summary>
    /// A page of the game's own art that cannot be drawn ends the game with the file named, since its screen would
    /// show clear pieces on no board; any other picture is reported missing and drawn clear.
    /// </summary>
    private static void ReportUnreadable(string path, string problem, Exception? cause = null)
    {
        var inContent = Path.GetRelativePath(App.ContentFolder, path);
        if (Path.IsPathRooted(inContent) || inContent.StartsWith("..", StringComparison.Ordinal))
        {
            Log.MissingAsset("picture", path);
            return;
        }

        App.Fail(new ContentException(inContent.Replace('\\', '/'), problem, cause));
    }

    private static void Fill(SDL_Texture* handle, SDL_Surface* surface, int firstRow, bool premultiplied)
    {
        if (premultiplied)
        {
            SDL_PremultiplySurfaceAlpha(surface, linear: false);
        }

        var area = new SDL_Rect { y = firstRow, w = surface->w, h = surface->h };
        SdlException.Check(SDL_UpdateTexture(handle, &area, surface->pixels, surface->pitch), "fill a texture");
    }

    private sealed class Copy
    {
        public SDL_Texture* Handle;
        public int Version;
        public long LastUse;

        /// <summary>The size of a page read from a file; nothing for pixels that live in memory.</summary>
        public long FileBytes;

        /// <summary>Rises with every upload.</summary>
        public long Order;
    }
}
