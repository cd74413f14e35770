namespace Velmor.Game.ViewModels;

/// <summary>The offer of five more moves when a level is lost, paid in coins; short of them, it answers as every coin offer does.</summary>
public sealed class LoseViewModel : CoinOfferViewModel
{
    public const string CloseQuestionKey = "match/lose/question";
    public const string QuestionKey = "match/lose/question_far";

    /// <summary>The paying button's words, which also name what the coins fell short of.</summary>
    public const string BuyKey = "match/lose/buy";

    /// <summary>Share of each goal that must be done for the level to count as nearly won.</summary>
    public const float CloseShare = 0.8f;

    /// <summary>Pieces missing in all goals together that count as nearly won however large the goals are.</summary>
    public const int ClosePieces = 3;

    private readonly UserDataManager userData;
    private readonly UIService uiService;

    public LoseViewModel(IEnumerable<KeyValuePair<M3TaskKind, M3Task>> tasks, UserDataManager userData, UIService uiService)
    {
        (this.userData, this.uiService) = (userData, uiService);
        var goals = tasks.ToList();
        Goals = [.. goals.Select(pair => new GoalViewModel(pair.Key, pair.Value))];
        Question = IsClose(goals.Select(pair => pair.Value)) ? CloseQuestionKey : QuestionKey;
        Price = (ModelsService.Instance ?? new ModelsService()).GetAddMovesPrice();
        BuyCommand = new Command<PopupController>(BuyMoves, _ => CanExecuteCommands());
        userData.Profile.PropertyChanged += OnProfileChanged;
    }

    /// <summary>The offer was declined; the loss goes on.</summary>
    public event Action? Closed;

    public event Action? MovesBought;

    public List<GoalViewModel> Goals { get; }

    public int Price { get; }

    /// <summary>Whether the coins held pay the moves; the button that pays is grey while they do not.</summary>
    public bool CanAfford => userData.Profile.CanAfford(Price);

    /// <summary>A text key: "so close" only when the goals are nearly met, else a plain offer.</summary>
    public string Question { get; }

    public Command BuyCommand { get; }

    public void BuyMoves(PopupController popup) => TryBuy(popup, requestShop: true);

    public void TryBuy(PopupController popup, bool requestShop)
    {
        var profile = userData.Profile;
        if (profile.TrySpend(Price))
        {
            AudioManager.Instance.TryPlayEffect("coins_spent");
            userData.SaveProfile();
            Unfollow();
            base.Close(popup);
            MovesBought?.Invoke();
        }
        else if (requestShop)
        {
            OfferShop(uiService, profile, BuyKey, Price)?.OnPurchaseSucceeded += () => TryBuy(popup, requestShop: false);
        }
    }

    /// <summary>Every goal needed for the win is at least four fifths done, or only a few pieces are missing in all.</summary>
    public static bool IsClose(IEnumerable<M3Task> tasks)
    {
        var needed = tasks.Where(task => task.needForWin && task.targetProgress > 0).ToList();
        var missing = needed.Sum(task => Math.Max(0, task.targetProgress - task.curProgress));
        return missing <= ClosePieces || needed.All(task => task.curProgress >= CloseShare * task.targetProgress);
    }

    public override void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        Unfollow();
        base.Close(popup);
        Closed?.Invoke();
    }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        BuyCommand.TriggerCanExecuteChanged();
    }

    private void Unfollow() => userData.Profile.PropertyChanged -= OnProfileChanged;

    private void OnProfileChanged(object sender, string name)
    {
        if (name == nameof(ProfileModel.Coins))
        {
            NotifyPropertyChanged(nameof(CanAfford));
        }
    }
}
