using Velmor.Game.ViewModels;

namespace Velmor.Meta.ViewModels;

/// <summary>One clue's item, name and description, opened after a research and from the tablet.</summary>
public sealed class CluePopupViewModel : DialogViewModel
{
    public const string TitleKey = "popups/clue_popup/title";
    public const string TitleClueKey = "popups/clue_popup/title_clue";
    public const string TitleResearchKey = "popups/clue_popup/title_research";

    /// <summary>A clue that has just been found goes into the case book; one opened from it goes back.</summary>
    public const string IntoBookKey = "clue/ok";
    public const string BackToBookKey = "clue/back";

    private readonly TabletClueViewModel? clue;
    private readonly ClueConfigModel clueConfig;
    private string? clueTitle;

    public CluePopupViewModel(ClueConfigModel clueConfig)
    {
        this.clueConfig = clueConfig;
        UpdateTitle();
        ItemName = clueConfig.ItemName;
        ItemDescription = clueConfig.ItemDescription;
        ImageId = clueConfig.ItemImageId;
        Localization.Required.LocaleChanged += UpdateTitle;
    }

    public CluePopupViewModel(TabletClueViewModel clue)
        : this(clue.GetConfigModel()!)
    {
        this.clue = clue;
        UpdateTitle();
    }

    public event Action? Closed;

    /// <summary>A text key: what the button that closes it says.</summary>
    public string ButtonText => clue is null ? IntoBookKey : BackToBookKey;

    /// <summary>Already in the active language.</summary>
    public string? ClueTitle
    {
        get => clueTitle;
        private set => SetProperty(ref clueTitle, value);
    }

    /// <summary>A text key.</summary>
    public string ItemName { get; }

    /// <summary>A text key.</summary>
    public string ItemDescription { get; }

    public string ImageId { get; }

    public override void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        Localization.Required.LocaleChanged -= UpdateTitle;
        base.Close(popup);
        Closed?.Invoke();
    }

    private void UpdateTitle()
    {
        if (clueConfig.IsResearch())
        {
            ClueTitle = L10N.Localize(TitleResearchKey, TitleResearchKey);
        }
        else if (clue is null)
        {
            ClueTitle = L10N.Localize(TitleClueKey, TitleClueKey);
        }
        else if (clue.Slot > 0)
        {
            ClueTitle = L10N.Localize(TitleKey, TitleKey, clue.Slot);
        }
    }
}
