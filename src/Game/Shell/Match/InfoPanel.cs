namespace Velmor.Match;

/// <summary>
/// The strip above the board: the level's number, the moves left and one counter for each goal. A counter counts a
/// piece when it lands, so pieces still in flight are added back to what it shows.
/// </summary>
public sealed class InfoPanel : Component
{
    /// <summary>Text keys of what the number beside the caption counts: the moves, or the coins of the final blow.</summary>
    public const string MovesKey = "match/moves";
    public const string FinalBlowKey = "match/final_blow";

    public Label LevelLabel = null!;
    public Label MovesLabel = null!;

    /// <summary>Names what <see cref="MovesLabel"/> counts.</summary>
    public TextLabelLocalizer? MovesCaption;

    /// <summary>Of the coins in the final blow, which take more room than the moves beside the same caption.</summary>
    public float CoinsFontSize = 40;
    public Image InfiniteIcon = null!;
    public Node GoalsContainer = null!;

    /// <summary>A text key that formats the level's number.</summary>
    public string LevelFormat = "match/level";

    /// <summary>Where flying coins land: the moves, which show the win's coins during the final blow.</summary>
    public Box? CoinsFlyingTarget;

    private const string Digits = "0123456789";

    private readonly Dictionary<M3TaskKind, GoalCounter> counters = [];
    private int level;
    private int coinsReward;
    private float? movesFontSize;
    private bool isFinalBlow;

    public IReadOnlyDictionary<M3TaskKind, GoalCounter> Counters => counters;

    public void Setup()
    {
        ResetTasks();
        isFinalBlow = false;
        Caption(MovesKey);
        if (movesFontSize is { } size)
        {
            MovesLabel.FontSize = size;
        }
    }

    public void SetLevel(int number)
    {
        level = number;
        LevelLabel.Text = L10N.Localize(LevelFormat, "{0}", number);
    }

    /// <summary>For a level that has a name but no place in the player's progress.</summary>
    public void SetLevelName(string name)
    {
        level = 0;
        LevelLabel.Text = name;
    }

    /// <summary>In the final blow the moves left turn into bonuses, and the coins that they win stand in their place.</summary>
    public void SetMoves(int left)
    {
        if (isFinalBlow)
        {
            return;
        }

        MovesLabel.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MovesLabel.Color = left <= 3 ? Theme.Wine : Theme.Ink;
    }

    public void SetInfinite(bool infinite)
    {
        InfiniteIcon.Node.Active = infinite;
        MovesLabel.Node.Active = !infinite;
    }

    public bool HasTask(M3TaskKind kind) => counters.ContainsKey(kind);

    public void AddTask(M3TaskKind kind, M3Task task)
    {
        if (counters.TryGetValue(kind, out var existing))
        {
            existing.Task = task;
            existing.Refresh();
            return;
        }

        counters[kind] = GoalCounter.Create(GoalsContainer, kind, task);
    }

    public void RefreshTask(M3TaskKind kind, M3Task task)
    {
        if (counters.TryGetValue(kind, out var counter))
        {
            counter.Task = task;
            counter.Refresh();
        }
    }

    public void ResetTasks()
    {
        foreach (var counter in counters.Values)
        {
            counter.Node.DestroyNow();
        }

        counters.Clear();
    }

    /// <summary>A piece of the kind has left the board; the counter expects it.</summary>
    public void BeginFlight(M3TaskKind kind) => counters[kind].BeginFlight();

    /// <summary>A piece of the kind has landed on its counter; one still flying when the screen goes is let go.</summary>
    public void SubstractOne(M3TaskKind kind)
    {
        if (counters.TryGetValue(kind, out var counter) && !counter.IsDestroyed)
        {
            counter.EndFlight();
        }
    }

    public Box GetTaskIconTransform(M3TaskKind kind) => counters[kind].Icon.Node.Box;

    public Box GetCoinTargetTransform() => CoinsFlyingTarget ?? MovesLabel.Node.Box;

    public Box GetMovesTargetTransform() => MovesLabel.Node.Box;

    public int FinalBlowCoins => coinsReward;

    /// <summary>After the goals are met the strip shows what the win pays instead of the moves.</summary>
    public void SwitchToFinalBlowView(int baseCoins)
    {
        coinsReward = baseCoins;
        isFinalBlow = true;
        MovesLabel.Color = Theme.Ink;
        Caption(FinalBlowKey);
        movesFontSize ??= MovesLabel.FontSize;
        MovesLabel.FontSize = CoinsFontSize;
        RefreshCoinsCounter();
    }

    /// <summary>Each bonus blown after the win adds to the coins as its coin lands.</summary>
    public void ShiftFinalBlowReward(int amount)
    {
        coinsReward += amount;
        if (IsDestroyed)
        {
            return;
        }

        RefreshCoinsCounter();
        MovesLabel.Node.KillTweens(complete: true);
        MovesLabel.Node.TweenPunchScale(new Vector2(0.2f), 0.25f);
    }

    private void Caption(string key)
    {
        if (MovesCaption is { } caption && caption.Key != key)
        {
            (caption.Key, caption.FallbackString) = (key, key);
            caption.OnLocalizationChanged();
        }
    }

    private void RefreshCoinsCounter() => MovesLabel.Text = $"<sprite name=coin> {coinsReward}";

    protected override void OnCreated()
    {
        Localization.Required.LocaleChanged += Relabel;

        // Now, as the screen arrives, rather than in the frame in which the first piece lands.
        AudioManager.Preload(GoalCounter.UpdateSound);
        AudioManager.Preload(GoalCounter.CompleteSound);

        // And the digits of the counters, and the caption of the final blow, rather than in the frames that first show them.
        TextPictures.ReadAhead(MovesLabel.Font, Digits);
        TextPictures.ReadAhead(GoalCounter.CountFont, Digits);
        if (MovesCaption is { } caption)
        {
            TextPictures.ReadAhead(caption.Node.Require<Label>().Font, L10N.GetString(FinalBlowKey, FinalBlowKey) ?? "");
        }
    }

    protected override void OnDestroyed() => Localization.Required.LocaleChanged -= Relabel;

    private void Relabel()
    {
        if (level > 0)
        {
            SetLevel(level);
        }
    }
}

/// <summary>One goal on the strip: its picture and what is still to collect, or a check mark when done.</summary>
public sealed class GoalCounter : Component
{
    public const string UpdateSound = "goal_update";
    public const string CompleteSound = "goal_complete";

    /// <summary>Of the count of what is still to collect.</summary>
    public static readonly Font CountFont = Font.Regular;

    public M3Task Task = null!;
    public Label Left = null!;
    public Image Check = null!;
    public Image Icon = null!;

    private int lastShown = -1;

    /// <summary>Pieces on their way to this counter, already counted by the board.</summary>
    public int InFlight { get; private set; }

    /// <summary>Never below 0, and right once every flight has landed.</summary>
    public int Shown => Math.Max(0, Task.targetProgress - Math.Max(0, Task.curProgress - InFlight));

    public static GoalCounter Create(Node parent, M3TaskKind kind, M3Task task)
    {
        var node = parent.AddChild($"{kind}").Sized(150, 110);
        var icon = node.AddChild("Icon", new Image { Sprite = GoalIcons.Get(kind, task.color), Fit = ImageFit.Contain })
            .Sized(84, 84).CenteredOn(Anchor.Left, 46, 0);
        var left = node.AddChild("Left", new Label { Wrap = false, Font = CountFont }).Inked(44).Node.Sized(70, 60).CenteredOn(Anchor.Left, 118, 0);
        var check = node.AddChild("Check", new Image { Sprite = Sprites.Get("ui_check_mark"), Fit = ImageFit.Contain })
            .Sized(64, 64).CenteredOn(Anchor.Left, 118, 0);
        var counter = node.Add(new GoalCounter { Task = task, Icon = icon, Left = left.Get<Label>()!, Check = check });
        counter.lastShown = counter.Shown;
        counter.Refresh();
        return counter;
    }

    public void BeginFlight() => InFlight++;

    public void EndFlight()
    {
        InFlight = Math.Max(0, InFlight - 1);
        Refresh();
        Node.KillTweens(complete: true);
        Node.TweenPunchScale(new Vector2(0.15f), 0.3f);
    }

    /// <summary>
    /// Shows what is still to collect, ticking when that changed. A goal with nothing left rings as done, again at
    /// each refresh, the last piece first ticking the counter down to it.
    /// </summary>
    public void Refresh()
    {
        var shown = Shown;
        if (shown != lastShown && lastShown != 0)
        {
            AudioManager.Instance.TryPlayEffect(UpdateSound);
        }

        if (shown == 0)
        {
            AudioManager.Instance.TryPlayEffect(CompleteSound);
            Check.Node.KillTweens(complete: true);
            Check.Node.TweenPunchScale(new Vector2(0.35f), 0.45f);
        }

        lastShown = shown;
        Left.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Left.Node.Active = shown > 0;
        Check.Node.Active = shown == 0;
    }
}
