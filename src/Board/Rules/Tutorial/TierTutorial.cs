namespace Quillbrook.Board.Rules.Tutorial;

public enum TutorialKind
{
    BoosterTutorial = 0,
    ElementTutorial = 1,
    UITutorial = 2,
}

public enum BubblePosition
{
    Bottom = 0,
    Top = 1,
    Auto = 2,
}

/// <summary>One scripted step. Cells are given as X for the column and Y for the row.</summary>
public sealed class TierTutorial : IAsset
{
    /// <summary>The <see cref="step"/> of a step that starts as soon as its turn comes.</summary>
    public const int AnyMove = -1;

    public TutorialKind tutorialKind = TutorialKind.BoosterTutorial;

    /// <summary>The number of moves made at which it starts.</summary>
    public int step = AnyMove;

    /// <summary>The localisation key of the bubble's text.</summary>
    public string? tutorialText;
    public BubblePosition bubblePosition = BubblePosition.Bottom;
    public bool needAdditionalInfo;

    /// <summary>The localisation key of a second text.</summary>
    public string? additionalInfo;

    /// <summary>The cells that the player may use. The hand taps the first.</summary>
    public List<Point> clickableElements = [];

    /// <summary>The cells that are lit; when there are none, the clickable ones are.</summary>
    public List<Point> highlightableElements = [];

    /// <summary>Set, the lit cells may be used too, and in any direction.</summary>
    public bool isHighlightElementsInteractable = true;

    /// <summary>The direction in which the clickable cell of the same index may be swapped.</summary>
    public List<M3Direction> clickElementActionDirection = [];

    /// <summary>The step is about any element of <see cref="elementKind"/>, not about cells.</summary>
    public bool clickByKind;

    /// <summary>Also lights every element of one of the three kinds below.</summary>
    public bool highlightByKind;
    public bool highlighAllCells;
    public M3ElementKind elementKind;
    public M3ElementBlockerKind blockerKind;
    public M3CellBlockerKind cellBlockerKind;

    /// <summary>The name of the effect that the hand plays.</summary>
    public string ClickAnimation = "Click Effect";

    /// <summary>The name of the button or panel that the step points at.</summary>
    public string? uiElementName;
    public bool enableBlackout = true;

    /// <summary>The booster of a booster step. It is free while the step is current.</summary>
    public M3BoosterKind boosterKind = M3BoosterKind.None;
}
