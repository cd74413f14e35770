using Quillbrook.Platform.Storage;
using Quillbrook.Sdl;

namespace Quillbrook.Support;

public sealed partial class TestHost : IRenderDevice
{
    private readonly DrawList list = DrawList.ForScreen();
    private SdlRenderDevice? device;

    /// <summary>Builds the current frame's triangles without painting them. Stepping alone never draws.</summary>
    public DrawList Draw()
    {
        RenderPipeline.DrawScreen(list);
        FailOnErrors();
        return list;
    }

    /// <summary>Paints the current frame. Its pixels are counted from the bottom left, like screen points.</summary>
    public Texture Capture() => Display.Device!.Capture(Draw());

    /// <summary>Paints the current frame and saves it as <c>artifacts/screens/NAME.png</c>.</summary>
    public Texture Screenshot(string name)
    {
        var picture = Capture();
        SafeFile.WriteBytes(Path.Combine(Repository.Root, "artifacts", "screens", $"{name}.png"), Png.Encode(picture));
        return picture;
    }

    /// <summary>Changes the window's size and runs a frame.</summary>
    public void Resize(int width, int height)
    {
        Display.Resize(width, height);
        Step();
    }

    Texture IRenderDevice.Capture(DrawList frame) => (device ??= SdlRenderDevice.CreateSoftware()).Capture(frame);
}
