using System.Collections;

namespace Quorvi.UI.Dialogs;

/// <summary>A conversation, typed out a page at a time. It is set up by the arguments of <see cref="DialogArgs"/>.</summary>
public partial class DialogController : PopupController
{
    public DialogPage[] Pages = [];

    public int CurrentPage;

    public bool Skipped;

    public Label Text = null!;

    /// <summary>Active while more pages follow.</summary>
    public Node? NextPageSwitch;

    /// <summary>Active on the last page.</summary>
    public Node? ClosePageSwitch;

    /// <summary>Active while more pages follow.</summary>
    public Node? SkipPageSwitch;

    /// <summary>Pages a second, whatever their length.</summary>
    public float TextSpeed = 2;

    /// <summary>
    /// Seconds after a tap has completed a page in which a further tap goes nowhere: longer than the second click of a
    /// double click or of a quick burst takes to follow the first, which would otherwise take away the words that the
    /// first has just shown, before they are read.
    /// </summary>
    public float CompletedTapSettleSeconds = 0.4f;

    private bool autoClose;
    private bool typingAtPress;
    private float completedByTapAt = float.NegativeInfinity;
    private Routine? setTextRunningRoutine;
    private Action? noMorePagesCallback;
    private Action? skippedCallback;

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        SetLeftActors(args.Get<IEnumerable<string>>(DialogArgs.LeftActors) ?? []);
        SetRightActors(args.Get<IEnumerable<string>>(DialogArgs.RightActors) ?? []);
        args.Get<Action<Action<string>>>(DialogArgs.FetchSetActiveActor)?.Invoke(SetActiveActor);
        args.Get<Action<Action<DialogPage[]>>>(DialogArgs.FetchSetPages)?.Invoke(SetDialogPages);
        args.Get<Action<Action<string, string>>>(DialogArgs.FetchSetActorMood)?.Invoke(SetActorMood);
        noMorePagesCallback = args.Get<Action>(DialogArgs.NoMorePages);
        skippedCallback = args.Get<Action>(DialogArgs.Skipped);
        autoClose = args.GetValueType(DialogArgs.AutoClose, true);
        SetDialogPages(args.Get<DialogPage[]>(DialogArgs.Pages) ?? [new DialogPage("NO TEXT")]);
        OpenScene();
    }

    public void SetDialogPages(DialogPage[] pages)
    {
        (Pages, CurrentPage) = (pages, 0);
        UpdatePage();
    }

    public void NextPageOrClose()
    {
        if (State == PopupState.Shown && !TryNextPage())
        {
            Finish(noMorePagesCallback);
        }
    }

    public virtual void Skip()
    {
        Skipped = true;
        Finish(skippedCallback);
    }

    public virtual bool TryNextPage()
    {
        if (!HasNextPage())
        {
            return false;
        }

        CurrentPage++;
        UpdatePage();
        return true;
    }

    public virtual bool HasNextPage() => CurrentPage < Pages.Length - 1;

    /// <summary>Whether some of the page is still hidden, to be typed.</summary>
    public bool IsTyping => Text.VisibleCharacters < Text.Text.Length;

    /// <summary>
    /// Shows the whole page at once. True when some of it was still hidden; a page all in sight leaves a tap nothing to
    /// complete, also in the frame after its last letter, before its typing has ended.
    /// </summary>
    public virtual bool TryEndTextRoutine()
    {
        var typing = IsTyping;
        StopRoutine(setTextRunningRoutine);
        Text.VisibleCharacters = Text.Text.Length;
        return typing;
    }

    protected virtual void UpdatePage()
    {
        StopRoutine(setTextRunningRoutine);
        setTextRunningRoutine = StartRoutine(SetTextRoutine(Pages[CurrentPage].Text, TextSpeed));
        var hasNext = HasNextPage();
        NextPageSwitch?.Active = hasNext;
        SkipPageSwitch?.Active = hasNext;
        ClosePageSwitch?.Active = !hasNext;
    }

    protected virtual IEnumerator SetTextRoutine(string newText, float speed)
    {
        Text.Text = newText;
        for (var progress = 0f; progress < 1;)
        {
            progress = Maths.Clamp01(progress + (Clock.DeltaTime * speed));
            Text.VisibleCharacters = (int)(progress * newText.Length);
            yield return null;
        }
    }

    // A tap does what the page was when it began: one that began on a page still being typed only completes it, though
    // the page came to its end while the button was held. Judged at the release, a click pressed on the last letters went
    // on to the next page, and those letters were gone as soon as they appeared.
    protected override void OnBackgroundPress() => typingAtPress = IsTyping;

    protected override void OnBackgroundClick()
    {
        if (typingAtPress)
        {
            typingAtPress = false;
            TryEndTextRoutine();
            completedByTapAt = Clock.UnscaledTime;
        }
        else if (Clock.UnscaledTime - completedByTapAt >= CompletedTapSettleSeconds)
        {
            NextPageOrClose();
        }
    }

    private void Finish(Action? callback)
    {
        callback?.Invoke();
        if (autoClose)
        {
            Close();
        }
    }
}
