using Quillbrook.Sdl;

namespace Quillbrook.Bench.Window;

/// <summary>A window that shows one empty frame and nothing else: what the game's start and memory are set against.</summary>
internal sealed class BareWindow : IBenchmark
{
    public const string Shown = "The bare window is showing";

    public string Verb => "window-bare";

    public string Summary => "(started by the window benchmark) an empty window, for its start and memory";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        using var window = new SdlWindow("Quillbrook benchmark", Display.Width, Display.Height);
        var frame = new DrawList();
        frame.Begin(Display.Width, Display.Height);
        frame.Clear(Color.Black);
        window.Device.Present(frame);
        Console.Error.WriteLine(Shown);

        // A second of life, as the game has while it loads, so both peaks include what the window settles into.
        for (var i = 0; i < 60; i++)
        {
            window.PumpEvents();
            window.Device.Present(frame);
        }

        Child.WritePeakMemory();
    }
}
