namespace Quillbrook.Sdl;

/// <summary>Hands draw lists to an SDL renderer, one call for each batch.</summary>
public sealed unsafe class SdlRenderDevice : IRenderDevice, IDisposable
{
    private readonly SDL_Renderer* renderer;
    private readonly SDL_Surface* ownSurface;
    private readonly TextureCache textures;
    private readonly UprightQuads upright = new();
    private readonly TriangleCutter cutter = new();
    private bool straightening;
    private float scale = 1;

    internal SdlRenderDevice(SDL_Renderer* renderer, SDL_Surface* ownSurface = null)
    {
        this.renderer = renderer;
        this.ownSurface = ownSurface;
        textures = new TextureCache(renderer);

        // Otherwise SDL scans every batch for coordinates that would need the texture to repeat.
        const SDL_TextureAddressMode Clamp = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        SDL_SetRenderTextureAddressMode(renderer, Clamp, Clamp);
    }

    /// <summary>SDL's name for the way it draws, such as "opengl".</summary>
    public string Name => SDL_GetRendererName(renderer) ?? "unknown";

    // The software renderer filters only upright rectangles and snaps them to whole pixels, so it draws larger.
    private int Oversampling => ownSurface is null ? 1 : 2;

    /// <summary>A device that needs neither a display nor a graphics driver.</summary>
    public static SdlRenderDevice CreateSoftware(int width = 1, int height = 1)
    {
        var surface = SdlException.Check(SDL_CreateSurface(width, height, TextureCache.Rgba), "make a surface");
        return new SdlRenderDevice(SdlException.Check(SDL_CreateSoftwareRenderer(surface), "make a renderer"), surface);
    }

    /// <summary>Draws a frame and shows it.</summary>
    public void Present(DrawList list)
    {
        Submit(list, screen: null, screenScale: 1);
        SDL_RenderPresent(renderer);
        textures.EndFrame();
    }

    public Texture Capture(DrawList list)
    {
        var (width, height) = ((int)list.ScreenSize.X, (int)list.ScreenSize.Y);
        var screen = Texture.Target(width * Oversampling, height * Oversampling);
        try
        {
            // Only pictures are mended: a presented frame goes to SDL as it stands.
            straightening = ownSurface is not null;
            Submit(list, screen, Oversampling);
            Aim(screen, 1);
            return ReadPixels(width, height);
        }
        finally
        {
            straightening = false;
            Aim(null, 1);
            textures.DropTarget(screen);
        }
    }

    public void Dispose()
    {
        ForgetTextures();
        SDL_DestroyRenderer(renderer);
        SDL_DestroySurface(ownSurface);
    }

    /// <summary>After the driver has lost them, textures are made again as they are drawn.</summary>
    internal void ForgetTextures() => textures.DropAll();

    /// <summary>For measuring what SDL costs by itself.</summary>
    internal SDL_Renderer* Renderer => renderer;

    /// <inheritdoc cref="Renderer"/>
    internal SDL_Texture* NativeTexture(Texture texture) => textures.Get(texture);

    /// <inheritdoc cref="TextureCache.Uploaded"/>
    internal (int Count, long Bytes) Uploaded => textures.Uploaded;

    private static SDL_BlendMode ModeOf(BlendMode blend) => blend switch
    {
        BlendMode.Additive => SDL_BlendMode.SDL_BLENDMODE_ADD,
        BlendMode.Multiply => SDL_BlendMode.SDL_BLENDMODE_MUL,
        BlendMode.Replace => SDL_BlendMode.SDL_BLENDMODE_NONE,
        _ => SDL_BlendMode.SDL_BLENDMODE_BLEND,
    };

    private void Submit(DrawList list, Texture? screen, int screenScale)
    {
        for (var i = 0; i < list.BatchCount; i++)
        {
            var batch = list[i];
            if (i == 0 || batch.Target != list[i - 1].Target)
            {
                Aim(batch.Target ?? screen, batch.Target is null ? screenScale : 1);
            }

            if (batch.ClearColor is { } color)
            {
                SDL_SetRenderDrawColorFloat(renderer, color.R, color.G, color.B, color.A);
                SDL_RenderClear(renderer);
            }
            else
            {
                Draw(batch);
            }
        }

        Aim(null, 1);
    }

    private void Aim(Texture? target, int scale)
    {
        SdlException.Check(SDL_SetRenderTarget(renderer, target is null ? null : textures.Get(target)), "set a target");
        SDL_SetRenderScale(renderer, scale, scale);
        this.scale = scale;
    }

    private void Draw(DrawBatch batch)
    {
        ReadOnlySpan<Vertex> corners = batch.Vertices;
        ReadOnlySpan<int> triangles = batch.Indices;

        // Straightened corners are in drawn pixels, and so is the clip that goes with them.
        float zoom = straightening ? scale : 1;
        SDL_SetRenderScale(renderer, scale / zoom, scale / zoom);
        var area = batch.Clip.GetValueOrDefault();
        var clip = new SDL_Rect
        {
            x = (int)(area.X * zoom),
            y = (int)(area.Y * zoom),
            w = (int)(area.Width * zoom),
            h = (int)(area.Height * zoom),
        };

        // SDL's software renderer crashes in its triangle filler some frames after it has drawn with a clip
        // rectangle, so its pictures are cut here instead.
        var clipped = batch.Clip is not null;
        if (clipped && straightening)
        {
            cutter.Cut(corners, triangles, area);
            corners = cutter.Vertices;
            triangles = cutter.Indices;
            clipped = false;
            if (triangles.IsEmpty)
            {
                return;
            }
        }

        SDL_SetRenderClipRect(renderer, clipped ? &clip : null);

        // SDL multiplies with colours weighted by alpha; transparent pixels would otherwise brighten what they cover.
        var texture = batch.Texture is null ? null : textures.Get(batch.Texture, batch.Blend == BlendMode.Multiply);
        if (texture is null)
        {
            SDL_SetRenderDrawBlendMode(renderer, ModeOf(batch.Blend));
        }
        else
        {
            SDL_SetTextureBlendMode(texture, ModeOf(batch.Blend));
        }

        if (straightening)
        {
            upright.Prepare(corners, triangles, zoom);
            corners = upright.Vertices;
            triangles = upright.Indices;
        }

        fixed (Vertex* vertices = corners)
        fixed (int* indices = triangles)
        {
            bool drawn = SDL_RenderGeometry(
                renderer, texture, (SDL_Vertex*)vertices, corners.Length, indices, triangles.Length);
            SdlException.Check(drawn, "draw triangles");
        }
    }

    private Texture ReadPixels(int width, int height)
    {
        var drawn = SdlException.Check(SDL_RenderReadPixels(renderer, null), "read pixels");
        var scaled = SDL_ScaleSurface(drawn, width, height, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_DestroySurface(drawn);
        SdlException.Check(scaled, "scale pixels");

        var rgba = new byte[width * height * Texture.BytesPerPixel];
        fixed (byte* into = rgba)
        {
            var pitch = width * Texture.BytesPerPixel;
            bool converted = SDL_ConvertPixels(
                width, height, scaled->format, scaled->pixels, scaled->pitch, TextureCache.Rgba, (nint)into, pitch);
            SDL_DestroySurface(scaled);
            SdlException.Check(converted, "convert pixels");
        }

        Straighten(rgba);
        return new Texture(width, height, rgba);
    }

    /// <summary>Blending onto a transparent target leaves the colours multiplied by their alpha.</summary>
    private static void Straighten(byte[] rgba)
    {
        for (var pixel = 0; pixel < rgba.Length; pixel += Texture.BytesPerPixel)
        {
            int alpha = rgba[pixel + 3];
            for (var channel = pixel; alpha is > 0 and < byte.MaxValue && channel < pixel + 3; channel++)
            {
                rgba[channel] = (byte)Math.Min(byte.MaxValue, rgba[channel] * byte.MaxValue / alpha);
            }
        }
    }
}
