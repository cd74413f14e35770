namespace Quillbrook.Sdl;

/// <summary>The renderer's copies of the game's textures, made at first use and dropped when long unused.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer) : IDisposable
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

        if (texture.TakePastedRows() is (var first, > 0 and var count))
        {
            Fill(copy.Handle, texture, first, count);
        }

        copy.LastUse = frame;
        return copy.Handle;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (texture, copy) in copies)
        {
            var patience = texture.Path is null ? IdleFramesInMemory : IdleFramesOnDisk;
            if (copy.Version != texture.Version || frame - copy.LastUse > patience)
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

    public void Dispose()
    {
        foreach (var texture in copies.Keys)
        {
            Drop(texture);
        }
    }

    private static void Fill(SDL_Texture* handle, Texture texture, int firstRow, int rows)
    {
        var pitch = texture.Width * Texture.BytesPerPixel;
        var area = new SDL_Rect { y = firstRow, w = texture.Width, h = rows };
        fixed (byte* pixels = texture.Pixels[(firstRow * pitch)..])
        {
            SdlException.Check(SDL_UpdateTexture(handle, &area, (nint)pixels, pitch), "fill a texture");
        }
    }

    private SDL_Texture* Create(Texture texture) =>
        texture.IsTarget ? Blank(texture, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET)
        : texture.Path is { } path ? Load(path)
        : Upload(texture);

    private SDL_Texture* Blank(Texture texture, SDL_TextureAccess access) =>
        SdlException.Check(SDL_CreateTexture(renderer, Rgba, access, texture.Width, texture.Height), "make a texture");

    private SDL_Texture* Upload(Texture texture)
    {
        var handle = Blank(texture, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC);
        Fill(handle, texture, 0, texture.Height);
        return handle;
    }

    private SDL_Texture* Load(string path)
    {
        var surface = SDL_LoadPNG(path);
        if (surface is null)
        {
            Log.MissingAsset("picture", path);
            return Upload(new Texture(1, 1));
        }

        var handle = SDL_CreateTextureFromSurface(renderer, surface);
        SDL_DestroySurface(surface);
        return SdlException.Check(handle, $"make a texture of {path}");
    }

    private sealed class Copy
    {
        public SDL_Texture* Handle;
        public int Version;
        public long LastUse;
    }
}
