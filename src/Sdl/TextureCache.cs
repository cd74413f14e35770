namespace Quillbrook.Sdl;

/// <summary>The renderer's copies of the game's textures, made at first use and dropped when long unused.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer)
{
    /// <summary>The format whose bytes are R, G, B, A in memory.</summary>
    public const SDL_PixelFormat Rgba = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    private const int IdleFramesInMemory = 600;

    // Reading a file again would cost a visible pause.
    private const int IdleFramesOnDisk = 36_000;

    private readonly Dictionary<(Texture Texture, bool Premultiplied), Copy> copies = [];
    private long frame;

    /// <param name="premultiplied">Asks for a copy whose colours are weighted by their alpha.</param>
    public SDL_Texture* Get(Texture texture, bool premultiplied = false)
    {
        TakePastedRows(texture);
        var key = (texture, premultiplied && !texture.IsTarget);
        if (!copies.TryGetValue(key, out var copy) || copy.Version != texture.Version)
        {
            Drop(key);
            var handle = texture.IsTarget ? Blank(texture) : Upload(texture, premultiplied);
            copies[key] = copy = new Copy { Handle = handle, Version = texture.Version };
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
    }

    public void DropTarget(Texture target) => Drop((target, false));

    public void DropAll()
    {
        foreach (var key in copies.Keys)
        {
            Drop(key);
        }
    }

    private static SDL_Surface* Load(Texture texture, string path)
    {
        var loaded = SDL_LoadPNG(path);
        if (loaded is null || loaded->w != texture.Width || loaded->h != texture.Height)
        {
            Log.MissingAsset("picture", path);
            SDL_DestroySurface(loaded);
            return BlankSurface(texture);
        }

        if (loaded->format == Rgba)
        {
            return loaded;
        }

        var converted = SDL_ConvertSurface(loaded, Rgba);
        SDL_DestroySurface(loaded);
        return SdlException.Check(converted, $"convert {path}");
    }

    private static SDL_Surface* CopyPixels(Texture texture)
    {
        var surface = BlankSurface(texture);
        texture.Pixels.CopyTo(new Span<byte>((void*)surface->pixels, surface->pitch * surface->h));
        return surface;
    }

    private static SDL_Surface* BlankSurface(Texture texture) =>
        SdlException.Check(SDL_CreateSurface(texture.Width, texture.Height, Rgba), "make a surface");

    private void Drop((Texture, bool) key)
    {
        if (copies.Remove(key, out var copy))
        {
            SDL_DestroyTexture(copy.Handle);
        }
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
        var surface = texture.Path is { } path ? Load(texture, path) : CopyPixels(texture);
        if (premultiplied)
        {
            SDL_PremultiplySurfaceAlpha(surface, linear: false);
        }

        bool filled = SDL_UpdateTexture(handle, null, surface->pixels, surface->pitch);
        SDL_DestroySurface(surface);
        SdlException.Check(filled, "fill a texture");
        return handle;
    }

    private sealed class Copy
    {
        public SDL_Texture* Handle;
        public int Version;
        public long LastUse;
    }
}
