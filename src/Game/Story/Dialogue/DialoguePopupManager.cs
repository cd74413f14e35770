namespace Velmor.Meta.Dialogue;

/// <summary>
/// Puts one dialogue's lines on screen. A popup stays open while one actor goes on speaking in one style, and gives
/// way to a new one when the speaker or the style changes; the actors' moods carry over from popup to popup.
/// </summary>
public sealed class DialoguePopupManager(
    UIController ui, IReadOnlyDictionary<string, DialogActor> actors, List<string> leftActors, List<string> rightActors)
{
    public const string DefaultStyle = "default";

    private readonly Dictionary<string, string> actorMoods = [];
    private DialogController? activeDialog;
    private Action<string>? setActiveActorCallback;
    private Action<DialogPage[]>? setPagesCallback;
    private Action<string, string>? setActorMoodCallback;
    private string? activeActor;
    private string? activeDialogStyle;
    private int skippedLine = -1;

    /// <summary>The person asked for the next line.</summary>
    public event Action? NextDialogRequested;

    /// <summary>The person skipped the rest of the dialogue.</summary>
    public event Action? DialogueSkipped;

    /// <summary>
    /// Told the number of lines shown when the person skips, counting the one on screen. The game sends it on to its
    /// analytics.
    /// </summary>
    public static Action<int>? SkipReporter { get; set; }

    public DialoguePopupState State { get; private set; } = DialoguePopupState.Closed;

    /// <summary>The lines shown so far; a line shown again in another language counts again.</summary>
    public int CurrentLine { get; private set; }

    /// <summary>The script's actors on either side.</summary>
    public (IReadOnlyList<string> Left, IReadOnlyList<string> Right) Sides => (leftActors, rightActors);

    /// <summary>The open popup, if any.</summary>
    public DialogController? ActiveDialog => activeDialog;

    public void ShowLine(string actor, string text, string? style)
    {
        EnsureNotFinalized();
        style ??= DefaultStyle;
        if (activeDialog is not null && (activeActor != actor || activeDialogStyle != style))
        {
            CloseDialog(false);
        }

        activeActor = null;
        if (State == DialoguePopupState.Closed)
        {
            CreateDialoguePopup(actor, text, style);
        }
        else
        {
            setPagesCallback?.Invoke([new DialogPage(text)]);
        }

        SetActiveActor(actor);
        CurrentLine++;
    }

    public void SetActorMood(string actor, string mood)
    {
        EnsureNotFinalized();
        actorMoods[actor] = mood;
        setActorMoodCallback?.Invoke(actor, mood);
    }

    public void SetActiveActor(string actor)
    {
        EnsureNotFinalized();
        activeActor = actor;
        setActiveActorCallback?.Invoke(actor);
    }

    /// <param name="finalize">Whether the manager ends once the popup is gone.</param>
    public void CloseDialog(bool finalize)
    {
        EnsureNotFinalized();
        if (!CloseActiveDialogPopup(immediately: false, closed: finalize ? MarkFinalized : null) && finalize)
        {
            MarkFinalized();
        }
    }

    private void MarkFinalized() => State = DialoguePopupState.Finilized;

    private void CreateDialoguePopup(string actor, string text, string style)
    {
        CloseActiveDialogPopup(immediately: true, closed: null);
        var args = new PopupArgs()
            .Add(DialoguePopup.ActorObjects, actors)
            .Add(leftActors.Contains(actor) ? DialogArgs.LeftActors : DialogArgs.RightActors, new List<string> { actor })
            .Add(DialogArgs.AutoClose, false)
            .Add<Action<Action<string>>>(DialogArgs.FetchSetActiveActor, setter => setActiveActorCallback = setter)
            .Add<Action<Action<DialogPage[]>>>(DialogArgs.FetchSetPages, setter => setPagesCallback = setter)
            .Add<Action<Action<string, string>>>(DialogArgs.FetchSetActorMood, setter => setActorMoodCallback = setter)
            .Add<Action>(DialogArgs.NoMorePages, () => NextDialogRequested?.Invoke())
            .Add<Action>(DialogArgs.Skipped, OnSkipped);
        activeDialog = ui.ShowDialog(text, style, args);
        activeDialogStyle = style;
        foreach (var (name, mood) in actorMoods)
        {
            setActorMoodCallback?.Invoke(name, mood);
        }

        State = DialoguePopupState.Open;
    }

    // The clicks of a quick burst on the skip button after the first find the line already skipped: one skip, told once.
    private void OnSkipped()
    {
        if (skippedLine == CurrentLine)
        {
            return;
        }

        skippedLine = CurrentLine;
        DialogueSkipped?.Invoke();
        SkipReporter?.Invoke(CurrentLine);
    }

    /// <returns>Whether a popup was open.</returns>
    private bool CloseActiveDialogPopup(bool immediately, Action? closed)
    {
        if (activeDialog is not { } popup)
        {
            return false;
        }

        (setActiveActorCallback, setPagesCallback, setActorMoodCallback) = (null, null, null);
        (activeDialog, activeDialogStyle) = (null, null);

        // Closed before the popup goes, since a popup off screen is gone at once and reports so within Close.
        State = DialoguePopupState.Closed;
        if (closed is not null)
        {
            popup.Closed += closed;
        }

        popup.Close(immediately);
        return true;
    }

    private void EnsureNotFinalized()
    {
        if (State == DialoguePopupState.Finilized)
        {
            throw new InvalidOperationException("Dialogue popup manager finalized.");
        }
    }
}
