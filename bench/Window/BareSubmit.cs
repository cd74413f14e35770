/*
 * Replays a built draw list as direct SDL calls, so that PlayedLevel can time the same triangles
 * without the device's own Present.
 */
using Quillbrook.Sdl;
using SDL;
using static SDL.SDL3;

namespace Quillbrook.Bench.Window;

/// <summary>Hands a frame's triangles to SDL with the fewest calls that draw them, and shows them.</summary>
internal static unsafe class BareSubmit
{
    public static void Present(SdlRenderDevice device, DrawList list)
    {
        var renderer = device.Renderer;
        for (var i = 0; i < list.BatchCount; i++)
        {
            var batch = list[i];
            // The first batch sets its target whatever was bound before; later ones only on a
            // change, so targets A, A, null make two calls.
            if (i == 0 || batch.Target != list[i - 1].Target)
            {
                SDL_SetRenderTarget(renderer, batch.Target is null ? null : device.NativeTexture(batch.Target));
            }

            if (batch.ClearColor is { } color)
            {
                SDL_SetRenderDrawColorFloat(renderer, color.R, color.G, color.B, color.A);
                SDL_RenderClear(renderer);
                continue;
            }

            // The casts drop fractions, so a width of 10.7 clips at 10; without a clip, null turns
            // clipping off.
            var area = batch.Clip.GetValueOrDefault();
            var clip = new SDL_Rect { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };
            SDL_SetRenderClipRect(renderer, batch.Clip is null ? null : &clip);
            var texture = batch.Texture is null ? null : device.NativeTexture(batch.Texture);
            fixed (Vertex* vertices = batch.Vertices)
            fixed (int* indices = batch.Indices)
            {
                // The cast reinterprets the memory, so Vertex must keep SDL_Vertex's exact layout.
                SDL_RenderGeometry(
                    renderer, texture, (SDL_Vertex*)vertices, batch.Vertices.Length, indices, batch.Indices.Length);
            }
        }

        // SDL refuses to present while a texture is the target.
        SDL_SetRenderTarget(renderer, null);
        SDL_RenderPresent(renderer);
    }
}
