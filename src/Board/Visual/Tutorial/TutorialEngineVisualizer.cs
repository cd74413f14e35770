using Quorvi.Shared.I18N;

namespace Quillbrook.Board.Visual.Tutorial;

/// <summary>
/// The screen side of the guided steps: a shade over the board with holes over the cells or the button of the step,
/// a hand that taps, and a bubble with a line or two of text. Positions are in the local space of
/// <see cref="HighlightsContainer"/>, the tutorial canvas.
/// </summary>
public sealed partial class TutorialEngineVisualizer : Component, ITutorialVisualizer
{
    private const string ElementClickSequence = "elementClickSequence";
    private const string UIClickSequence = "uiClickSequence";

    public TovariMatchVisualizer? Visualizer;
    public Camera? Camera;

    /// <summary>Where the board visualiser and camera come from when they were not set.</summary>
    public M3EngineLine? Engine;
    public TutorialStyle TutorialStyle = new();
    public Node HighlightsContainer = null!;
    public Node ClickContainer = null!;
    public Node HighlightMaskTemplate = null!;
    public Node Bubble = null!;
    public Node BubbleContainer = null!;
    public ClipPlayer? BubbleAnimation;

    /// <summary>Only x and y are used: the bubble's anchored position at the top and at the bottom.</summary>
    public Vector3 BubbleTopPosition, BubbleBottomPosition;
    public Label BubbleText = null!;
    public Label BubbleAdditionalText = null!;
    public Button Blackout = null!;
    public Color BlackoutEnableColor = Color.Black;
    public Color BlackoutDisableColor = Color.Black;

    /// <summary>The screen object, such as the strip of goals, that a bubble at the top stays below; none keeps the fixed place.</summary>
    public string? TopBubbleClearOf;

    /// <summary>Canvas units between that object and a bubble under it.</summary>
    public float TopBubbleGap = 14;

    /// <summary>Finds the button or panel that a step names; the match screen supplies it.</summary>
    public Func<string, Node?> FindScreenObject = _ => null;

    private readonly Dictionary<string, Tween> tutorialTweens = [];
    private readonly List<Node> highlightMasks = [];
    private readonly List<Action> blackoutActions = [];

    // Where the booster step's button stands on screen; null when the screen has none.
    private Func<(Vector3 Position, Vector2 Size)?>? boosterButton;

    /// <summary>The step on screen, if any.</summary>
    public TierTutorial? CurrentTutorial { get; private set; }

    /// <summary>The holes cut for the step on screen.</summary>
    public IReadOnlyList<Node> HighlightMasks => highlightMasks;

    public bool IsBlackoutShown => Blackout.Node.ActiveInHierarchy;

    public void ShowElementTutorial(TierTutorial tutorial, M3Element clickElement)
    {
        FindBoard();
        CurrentTutorial = tutorial;
        StartTapLoop(ElementClickSequence, CreateElementClickSequence(clickElement, tutorial.ClickAnimation, 2f, 1f));
        EnableBlackout(tutorial.enableBlackout);
        SetBubbleText(tutorial);
        ShowBubble(tutorial.bubblePosition, clickElement);
    }

    public void HideElementTutorial()
    {
        RemoveTutorialTweenForKey(ElementClickSequence);
        HideTutorialVisuals();
    }

    /// <summary>
    /// The hand taps the booster's button until the booster is in hand, and then the target, since a tap on the target
    /// does nothing before. Without a button on the screen it taps the target from the start.
    /// </summary>
    public void ShowBoosterTutorial(TierTutorial tutorial, M3Element clickElement)
    {
        FindBoard();
        CurrentTutorial = tutorial;
        boosterButton = HighlightScreenObject(tutorial.uiElementName);
        AimBoosterTutorial(tutorial, clickElement, isBoosterInHand: false);
        EnableBlackout(tutorial.enableBlackout);
        SetBubbleText(tutorial);
        ShowBubble(tutorial.bubblePosition, clickElement);
    }

    public void AimBoosterTutorial(TierTutorial tutorial, M3Element clickElement, bool isBoosterInHand)
    {
        if (!isBoosterInHand && boosterButton is { } button)
        {
            RemoveTutorialTweenForKey(ElementClickSequence);
            StartTapLoop(UIClickSequence, CreateClickSequence(() => button()?.Position, tutorial.ClickAnimation, 1f, 1.2f));
        }
        else
        {
            RemoveTutorialTweenForKey(UIClickSequence);
            StartTapLoop(ElementClickSequence, CreateElementClickSequence(clickElement, tutorial.ClickAnimation, 1f, 1.2f));
        }
    }

    public void HideBoosterTutorial()
    {
        boosterButton = null;
        RemoveTutorialTweenForKey(ElementClickSequence);
        RemoveTutorialTweenForKey(UIClickSequence);
        HideTutorialVisuals();
    }

    public void ShowUITutorial(TierTutorial tutorial, Action completeUITutorial)
    {
        FindBoard();
        CurrentTutorial = tutorial;
        EnableBlackout(tutorial.enableBlackout);
        EnableBlackoutInteraction(completeUITutorial);
        SetBubbleText(tutorial);
        ShowBubble(tutorial.bubblePosition, null);
        HighlightScreenObject(tutorial.uiElementName);
    }

    public void HideUITutorial()
    {
        HideTutorialVisuals();
        DisableBlackoutInteraction();
    }

    public void HideTutorialVisuals()
    {
        RemoveHighlightMasks();
        HideBlackout();
        HideTextBubble();
        CurrentTutorial = null;
    }

    public void Reset()
    {
        ResetAllTutorialSequences();
        RemoveHighlightMasks();
        HideBlackout();
        DisableBlackoutInteraction();
        Bubble.Active = false;
        CurrentTutorial = null;
    }

    // The engine collects its visualiser and camera only when it comes up, after the guide was made.
    private void FindBoard()
    {
        Visualizer ??= Engine?.Visualizer;
        Camera ??= Engine?.M3Camera;
    }

    // A lesson belongs to a level in play: once its goals are met or it is over, the lesson goes with it, so that
    // neither the cascade of the win nor the popups that follow show a bubble and hand.
    protected override void OnUpdate()
    {
        FollowWindowSize();
        if ((CurrentTutorial is not null || Bubble.Active || highlightMasks.Count > 0) && Engine is { } engine && (engine.CheckAllTaskFinished() || engine.GameState >= M3EngineLine.M3GameState.Win))
        {
            Reset();
        }
    }

    protected override void OnEnabled() => Localization.Required.LocaleChanged += OnLocaleChanged;

    protected override void OnDisabled() => Localization.Required.LocaleChanged -= OnLocaleChanged;

    // A level left by a change of screen, as for the editor, is not stopped first: its hand must not tap on.
    protected override void OnDestroyed() => ResetAllTutorialSequences();

    private void OnLocaleChanged()
    {
        if (CurrentTutorial is { } shown)
        {
            SetBubbleText(shown);
        }
    }
}
