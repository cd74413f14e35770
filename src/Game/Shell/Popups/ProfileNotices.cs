using Velmor.Game.ViewModels;
using Velmor.Prototypes;

namespace Velmor;

/// <summary>
/// Shows what the profile manager has to tell of the profile file, one notice at a time, on the first screen that can
/// show it once no loading screen or transition covers it.
/// </summary>
public sealed class ProfileNotices : SingletonComponent<ProfileNotices>
{
    private ProfileNotice? waiting;
    private ProfileNoticeViewModel? open;

    /// <summary>True while a notice waits for a screen or is open: the story holds its first words back until it is read.</summary>
    public bool IsTelling => waiting is not null || open is not null || UserDataManager.Instance.HasNotice;

    protected override void OnUpdate()
    {
        if (open is not null || (waiting ??= UserDataManager.Instance.TakeNotice()) is not { } notice)
        {
            return;
        }

        if (Stage.FindScene(ShellScreens.LoadingScene) is not null || Stage.FindScene(ShellScreens.TransitionScene) is not null
            || !UIService.Instance.CanOpen(notice.PopupName))
        {
            return;
        }

        var viewModel = new ProfileNoticeViewModel(notice);
        viewModel.Closed += () => open = null;
        open = viewModel;
        waiting = null;
        UIService.Instance.OpenProfileNotice(viewModel);
    }
}
