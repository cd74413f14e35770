namespace Quillbrook.Sdl;

/// <summary>The renderer's copies of the game's textures, made at first use and dropped when long unused.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer, bool premultiplied)
{
    /// <summary>The format whose bytes are R, G, B, A in memory.</summary>
    public const SDL_PixelFormat Rgba = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    private const int IdleFramesInMemory = 600;

    // Reading a file again would cost a visible pause.
    private const int IdleFramesOnDisk = 36_000;

    private readonly Dictionary<Texture, Copy> copies = [];
    private long frame;

    public SDL_Texture* Get(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy) || copy.Version != texture.Version)
        {
            Drop(texture);
            copies[texture] = copy = new Copy { Handle = Create(texture), Version = texture.Version };
            var scaling = texture.Filter == FilterMode.Point
                ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST
                : SDL_ScaleMode.SDL_SCALEMODE_LINEAR;
            SDL_SetTextureScaleMode(copy.Handle, scaling);
        }

        copy.LastUse = frame;
        return copy.Handle;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (texture, copy) in copies)
        {
            if (frame - copy.LastUse > (texture.Path is null ? IdleFramesInMemory : IdleFramesOnDisk))
            {
                Drop(texture);
            }
        }
    }

    public void Drop(Texture texture)
    {
        if (copies.Remove(texture, out var copy))
        {
            SDL_DestroyTexture(copy.Handle);
        }
    }

    public void DropAll()
    {
        foreach (var texture in copies.Keys)
        {
            Drop(texture);
        }
    }

    private static SDL_Surface* Load(string path)
    {
        var surface = SDL_LoadPNG(path);
        if (surface is null)
        {
            Log.MissingAsset("picture", path);
            return SDL_CreateSurface(1, 1, Rgba);
        }

        return surface;
    }

    private static SDL_Surface* CopyPixels(Texture texture)
    {
        var surface = SdlException.Check(SDL_CreateSurface(texture.Width, texture.Height, Rgba), "make a surface");
        texture.Pixels.CopyTo(new Span<byte>((void*)surface->pixels, surface->pitch * surface->h));
        return surface;
    }

    private SDL_Texture* Create(Texture texture)
    {
        if (texture.IsTarget)
        {
            var target = SDL_CreateTexture(
                renderer, Rgba, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, texture.Width, texture.Height);
            return SdlException.Check(target, "make an off-screen target");
        }

        var surface = texture.Path is { } path ? Load(path) : CopyPixels(texture);
        if (premultiplied)
        {
            SDL_PremultiplySurfaceAlpha(surface, linear: false);
        }

        var handle = SDL_CreateTextureFromSurface(renderer, surface);
        SDL_DestroySurface(surface);
        return SdlException.Check(handle, "make a texture");
    }

    private sealed class Copy
    {
        public SDL_Texture* Handle;
        public int Version;
        public long LastUse;
    }
}
