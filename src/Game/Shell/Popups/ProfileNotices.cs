using Velmor.Game.ViewModels;
using Velmor.Prototypes;

namespace Velmor;

/// <summary>
/// Shows what the profile manager has to tell of the profile file, one notice at a time, on the first screen that can
/// show it once no loading screen or transition covers it. A notice that leaves the screen unread, as when a scene
/// that it stood on is unloaded, waits for the next screen again.
/// </summary>
public sealed class ProfileNotices : SingletonComponent<ProfileNotices>
{
    private ProfileNotice? waiting;
    private (ProfileNoticeViewModel Model, PopupController Popup)? open;

    /// <summary>True while a notice waits for a screen or is open: the story holds its first words back until it is read.</summary>
    public bool IsTelling => waiting is not null || open is not null || UserDataManager.Instance.HasNotice;

    protected override void OnUpdate()
    {
        if (open is { } shown)
        {
            if (shown.Popup is { IsDestroyed: false, State: < PopupState.Closing })
            {
                return;
            }

            open = null;
            waiting = shown.Model.IsUnderstood ? null : shown.Model.Notice;
        }

        if ((waiting ??= UserDataManager.Instance.TakeNotice()) is not { } notice)
        {
            return;
        }

        if (Stage.FindScene(ShellScreens.LoadingScene) is not null || Stage.FindScene(ShellScreens.TransitionScene) is not null
            || !UIService.Instance.CanOpen(notice.PopupName))
        {
            return;
        }

        var viewModel = new ProfileNoticeViewModel(notice);
        open = (viewModel, UIService.Instance.OpenProfileNotice(viewModel));
        waiting = null;
    }
}
