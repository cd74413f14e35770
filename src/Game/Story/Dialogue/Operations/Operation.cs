namespace Velmor.Meta.Dialogue.Operations;

/// <summary>
/// Carries out one command for a <see cref="DialoguePlayer"/>, which polls it each frame until it has finished, unless
/// the command runs in parallel.
/// </summary>
public abstract class Operation : IDisposable
{
    /// <summary>Seconds of frame time received through <see cref="Update"/>.</summary>
    protected float elapsed;

    public string? Name { get; set; }

    public abstract void Execute(DialoguePopupManager dialogManager, DialogueCommand command);

    public abstract bool IsFinished();

    public virtual void Update(float delta) => elapsed += delta;

    /// <summary>Asked once finished: whether the whole dialogue ends here.</summary>
    public virtual bool ShouldStopPlayback() => false;

    /// <summary>Asked once finished: whether the lines that follow are passed over.</summary>
    public virtual bool ShouldSkipDialogue() => false;

    /// <summary>Lets go of whatever the operation listens to. Safe to call more than once.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);
}
