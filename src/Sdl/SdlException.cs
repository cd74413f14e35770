namespace Quillbrook.Sdl;

/// <summary>A call into SDL has failed; the message is one line and ends with SDL's own reason.</summary>
public sealed class SdlException(string action) : Exception($"Cannot {action}: {SDL_GetError()}")
{
    internal static void Check(bool succeeded, string action)
    {
        if (!succeeded)
        {
            throw new SdlException(action);
        }
    }

    internal static unsafe T* Check<T>(T* result, string action)
        where T : unmanaged => result is null ? throw new SdlException(action) : result;
}
