namespace Quillbrook.Board.Tests.Views;

/// <summary>A headless game with a camera over an empty "Sheet", on which a view test lays out what it pictures.</summary>
public abstract class ViewSheet : IDisposable
{
    protected readonly TestHost host;
    protected readonly Node sheet;

    protected ViewSheet(int width = 1280, int height = 720)
    {
        host = new TestHost(width, height);
        sheet = Stage.Active.Add("Sheet");
        Stage.Active.Add("Camera").Add<Camera>().Background = new Color(0.16f, 0.14f, 0.28f);
    }

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
