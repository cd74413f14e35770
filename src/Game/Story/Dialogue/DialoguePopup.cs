using System.Collections;

namespace Velmor.Meta.Dialogue;

/// <summary>
/// The popup of one speaker: it stands on the speaker's side and types the line out, slower after the end of a
/// sentence. A click while typing shows the whole line; the next click asks for the next one.
/// </summary>
public class DialoguePopup : DialogController
{
    /// <summary>The argument with the actors' assets by name.</summary>
    public const string ActorObjects = "actor_objects";

    private const string PageSwitchState = "page_switch";

    private static readonly HashSet<char> Punctuation = ['.', '!', '?'];

    /// <summary>The factor on the typing speed just after the end of a sentence.</summary>
    public float PunctuationSlowdown = 0.1f;

    /// <summary>Seconds over which the labels that invite the person on fade in.</summary>
    public float ContinueFadeOut = 0.2f;

    public string? TextTypingClip;

    public string? PageSwitchClip;

    public Label LeftSlotText = null!;

    public Label RightSlotText = null!;

    /// <summary>Shown once the line is complete.</summary>
    public Label[] ContinueText = [];

    public Node LeftSlot = null!;

    public Node RightSlot = null!;

    private IReadOnlyDictionary<string, DialogActor>? actorObjects;
    private Routine? continueFade;
    private bool autoClose;

    public DialoguePopup() => TextSpeed = 40;

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        actorObjects = args.Get<IReadOnlyDictionary<string, DialogActor>>(ActorObjects);
        var onLeft = args.Get<IEnumerable<string>>(DialogArgs.LeftActors)?.Any() == true;
        autoClose = args.GetValueType(DialogArgs.AutoClose, true);
        Text = onLeft ? LeftSlotText : RightSlotText;
        LeftSlot.Active = onLeft;
        RightSlot.Active = !onLeft;
        base.Init(args);
    }

    public override DialogActor? GetActorData(string actorName) => actorObjects?.GetValueOrDefault(actorName);

    public override bool TryEndTextRoutine()
    {
        StopRoutine(continueFade);
        continueFade = Node.ActiveInHierarchy ? StartRoutine(FadeInContinue()) : null;
        return base.TryEndTextRoutine();
    }

    public override bool TryNextPage()
    {
        if (TryEndTextRoutine())
        {
            return true;
        }

        if (HasNextPage() || !autoClose)
        {
            if (EnableSound && !string.IsNullOrWhiteSpace(PageSwitchClip))
            {
                AudioManager.Instance.TryPlayEffect(PageSwitchClip);
            }

            if (Animator?.HasState(PageSwitchState) == true)
            {
                Animator.Replay(PageSwitchState);
            }
        }

        return base.TryNextPage();
    }

    /// <param name="speed">Characters a second.</param>
    protected override IEnumerator SetTextRoutine(string newText, float speed)
    {
        Text.Text = newText;
        Text.VisibleCharacters = 0;
        StopRoutine(continueFade);
        Array.ForEach(ContinueText, label => label.Alpha = 0);
        yield return WaitTillShown();
        if (EnableSound && !string.IsNullOrWhiteSpace(TextTypingClip))
        {
            AudioManager.Instance.TryPlayEffect(TextTypingClip);
        }

        var total = Text.Text.Length;
        var (length, step) = (0f, speed);
        while (true)
        {
            if (Text.VisibleCharacters >= total)
            {
                TryEndTextRoutine();
                yield break;
            }

            length = Math.Clamp(length + (Clock.DeltaTime * step), 0, total);
            var visible = (int)length;
            if (visible != Text.VisibleCharacters)
            {
                Text.VisibleCharacters = visible;
                step = visible > 0 && Punctuation.Contains(Text.Text[visible - 1]) ? speed * PunctuationSlowdown : speed;
            }

            yield return null;
        }
    }

    private IEnumerator FadeInContinue()
    {
        for (var time = 0f; time < ContinueFadeOut; time += Clock.DeltaTime)
        {
            Array.ForEach(ContinueText, label => label.Alpha = time / ContinueFadeOut);
            yield return null;
        }

        Array.ForEach(ContinueText, label => label.Alpha = 1);
    }
}
