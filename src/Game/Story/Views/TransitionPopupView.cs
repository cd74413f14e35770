using System.Collections;

namespace Velmor.Meta.Views;

/// <summary>
/// Shown while the player moves to the next location: a gameplay hint, not one of the last shown, over its opening
/// clip. It closes when the clip ends or on a tap.
/// </summary>
public sealed class TransitionPopupView : PopupController
{
    public const string StartState = "Start";

    // Shared by every transition of the run, so that the next one avoids the hints just shown.
    private static readonly Queue<int> UsedHints = new();

    public TextLabelLocalizer HelperText = null!;

    public ClipPlayer? StartAnimator;

    /// <summary>The hints are "hints/1" to "hints/{n}".</summary>
    public int HintsAvaialable = 1;

    private bool skip;

    static TransitionPopupView() => StaticState.OnReset(UsedHints.Clear);

    public static IReadOnlyCollection<int> RecentHints => UsedHints;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        StartRoutine(TransitionRoutine());
        ChooseHint();
    }

    /// <summary>A tap skips the rest of the clip, also one that comes before the popup has arrived.</summary>
    public void Skip() => skip = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.Require<Button>().Clicked += Skip;
    }

    private void ChooseHint()
    {
        var candidates = Enumerable.Range(1, Math.Max(1, HintsAvaialable)).Where(hint => !UsedHints.Contains(hint)).ToList();
        var hint = candidates.Random();
        UsedHints.Enqueue(hint);
        if (UsedHints.Count > HintsAvaialable / 2)
        {
            UsedHints.Dequeue();
        }

        HelperText.Key = $"hints/{hint}";
        HelperText.OnLocalizationChanged();
    }

    private IEnumerator TransitionRoutine()
    {
        while (State != PopupState.Shown)
        {
            yield return null;
        }

        if (StartAnimator?.GetState(StartState) is not { } start)
        {
            Close();
            yield break;
        }

        StartAnimator.Replay(StartState);
        while (start.Length > 0 && start.NormalizedTime < 1)
        {
            if (skip)
            {
                StartAnimator.Sample(StartState, 1);
                StartAnimator.Stop();
                break;
            }

            yield return null;
        }

        Close();
    }
}
