namespace Quillbrook.Platform.Scenes;

/// <summary>A load or an unload that the next frame carries out. A routine may yield it.</summary>
public sealed class SceneOperation : IWaitable
{
    private readonly Action work;

    internal SceneOperation(Scene scene, Action work) => (Scene, this.work) = (scene, work);

    public event Action<SceneOperation>? Completed;

    public Scene Scene { get; }

    public bool IsDone { get; private set; }

    /// <summary>What went wrong in the load or unload, or in those told of its end; null while nothing has.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : 0;

    internal void Run()
    {
        try
        {
            try
            {
                work();
            }
            finally
            {
                // Also after a failure, or whoever waits for the scene would wait forever.
                IsDone = true;
            }

            Completed?.Invoke(this);
        }
        catch (Exception exception)
        {
            Failure = exception;
            App.Report(exception, $"Scene \"{Scene}\" failed");
        }
    }
}
