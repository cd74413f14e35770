namespace Velmor;

/// <summary>Opens the game's popups by name, each bound to its view model; a popup that is open is not opened twice.</summary>
public sealed class UIService : SingletonBase<UIService>
{
    public const string BindingContext = "bindingContext";

    private UIController? uiController;

    /// <summary>The popup host of the loaded scenes, found again once the one it knew is gone.</summary>
    public UIController Controller => uiController is { IsDestroyed: false }
        ? uiController
        : uiController = Stage.FindOfType<UIController>() ?? throw new InvalidOperationException("No scene has a popup host.");

    public PopupController OpenBuyLives(NotifyObject viewModel) => Open("no_lives", viewModel);

    public PopupController OpenBuyPreLeveBooster(NotifyObject viewModel) => Open("pre_level_booster", viewModel);

    public PopupController OpenShop(NotifyObject viewModel) => Open("shop", viewModel);

    public PopupController OpenPreLevel(NotifyObject viewModel) => Open("pre_level", viewModel);

    public PopupController OpenRetryPopup(NotifyObject viewModel) => Open("retry", viewModel);

    public PopupController OpenSettingsPopup(NotifyObject viewModel) => Open("settings", viewModel);

    public PopupController OpenNoLevels() => Open("no_levels", new Velmor.Game.ViewModels.DialogViewModel());

    /// <summary>Says that the level of the lead cannot be played and that no life was spent on it.</summary>
    public PopupController OpenLevelUnplayable(Action? closed = null) => Open("level_unplayable", new Velmor.Game.ViewModels.NoticeViewModel(closed));

    /// <summary>Says what became of the profile file; each kind of trouble is a popup of its own.</summary>
    public PopupController OpenProfileNotice(Velmor.Game.ViewModels.ProfileNoticeViewModel viewModel) => Open(viewModel.Notice.PopupName, viewModel);

    /// <summary>Whether a screen with a popup of that name is up.</summary>
    public bool CanOpen(string name) =>
        (uiController is { IsDestroyed: false } ? uiController : uiController = Stage.FindOfType<UIController>()) is { } controller
        && controller.PopupCollection.Find(name) is not null;

    public PopupController OpenWinLevel(NotifyObject viewModel) => Open("win", viewModel);

    public PopupController OpenLoseLevel(NotifyObject viewModel) => Open("lose", viewModel);

    public PopupController OpenBuyBooster(NotifyObject viewModel) => Open("no_boosters", viewModel);

    public PopupController OpenCluePopup(NotifyObject viewModel) => Open("clue", viewModel);

    public PopupController OpenTablet(NotifyObject viewModel) => Open("tablet", viewModel);

    public PopupController OpenConfirmPopup(NotifyObject viewModel) => Open("pre_exit", viewModel);

    public PopupController OpenTransitionPopup() => Open("loc_transition", null);

    public PopupController OpenEndGamePopup() => Open("end_game", null);

    public PopupController OpenLanguagePopup() => Open("language", null);

    public PopupController OpenResearchRewardPopup(NotifyObject viewModel) => Open("research_reward", viewModel);

    private PopupController Open(string name, NotifyObject? viewModel, bool forceOpenNew = false)
    {
        var controller = Controller;
        if (!forceOpenNew && controller.ActivePopups.Find(entry => entry.name == name) is { controller: { } open })
        {
            return open;
        }

        var args = viewModel is null ? null : new PopupArgs().Add(BindingContext, viewModel);
        Log.Info($"Opening the popup \"{name}\"");
        return controller.ShowPopup(name, args);
    }
}
