using Quillbrook.Sdl;

namespace Quillbrook.Bench;

/// <summary>Where a benchmark paints: a real window when there is a display, and the software renderer otherwise.</summary>
internal sealed class Screen : IDisposable
{
    private readonly SdlWindow? window;

    public Screen()
    {
        try
        {
            window = new SdlWindow("Quillbrook benchmark", Display.Width, Display.Height, waitForDisplay: false);
            Device = window.Device;
        }
        catch (SdlException)
        {
            Device = SdlRenderDevice.CreateSoftware(Display.Width, Display.Height);
        }
    }

    public SdlRenderDevice Device { get; }

    public void Dispose() => ((IDisposable?)window ?? Device).Dispose();
}
