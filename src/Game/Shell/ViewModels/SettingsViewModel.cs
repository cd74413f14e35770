/*
 * Holds the audio switches of a settings popup and its exit button. The NotifyPropertyChanged
 * override is where a switch takes effect: a notification for MusicOn or SoundsOn copies the field
 * to the audio manager and the profile, then saves. The match variant keeps the switches but
 * replaces the exit with a confirmation that asks the engine to quit the level.
 */
using Velmor.Game.Services;

namespace Velmor.Game.ViewModels;

/// <summary>The music and sound switches, kept in the profile, and the way out of the game.</summary>
public class SettingsViewModel : DialogViewModel
{
    private readonly UserDataManager userDataManager;
    private readonly ApplicationService? applicationService;
    private bool musicOn;
    private bool soundsOn;

    public SettingsViewModel(UserDataManager userDataManager, ApplicationService? applicationService = null)
    {
        (this.userDataManager, this.applicationService) = (userDataManager, applicationService);
        // The fields above are assigned first because the NotifyPropertyChanged override reads
        // userDataManager.
        ExitGameCommand = new Command<PopupController>(ExitGame, _ => CanExecuteCommands());
        MusicOn = userDataManager.Profile.MusicEnabled;
        SoundsOn = userDataManager.Profile.SoundEnabled;
    }

    public Command ExitGameCommand { get; }

    public bool MusicOn
    {
        get => musicOn;
        set => SetProperty(ref musicOn, value);
    }

    public bool SoundsOn
    {
        get => soundsOn;
        set => SetProperty(ref soundsOn, value);
    }

    /// <summary>
    /// A further switch needs its own case here, or it would reach neither the profile nor the
    /// audio; other names pass through to the base alone.
    /// </summary>
    public override void NotifyPropertyChanged(string propertyName = "")
    {
        base.NotifyPropertyChanged(propertyName);
        var profile = userDataManager.Profile;
        switch (propertyName)
        {
            case nameof(MusicOn):
                (AudioManager.Instance.MusicEnabled, profile.MusicEnabled) = (musicOn, musicOn);
                userDataManager.SaveProfile();
                break;
            case nameof(SoundsOn):
                (AudioManager.Instance.SoundEnabled, profile.SoundEnabled) = (soundsOn, soundsOn);
                userDataManager.SaveProfile();
                break;
            default:
                break;
        }
    }

    public virtual void ExitGame(PopupController popup)
    {
        popup.Close();
        // Without an application service, the exit only closes the popup.
        applicationService?.Quit();
    }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        ExitGameCommand.TriggerCanExecuteChanged();
    }
}

/// <summary>The settings of the match screen, whose exit leaves the level after a confirmation.</summary>
public sealed class SettingsMatchViewModel(M3EngineLine engine, UIService uiService, UserDataManager userDataManager)
    : SettingsViewModel(userDataManager)
{
    /// <summary>
    /// Does not call the base, so leaving a level never quits the application.
    /// </summary>
    public override void ExitGame(PopupController popup)
    {
        popup.Close();
        OpenCofirmPopup();
    }

    public void OpenCofirmPopup()
    {
        var confirm = new ConfirmViewModel();
        // Confirmed is raised only by ConfirmViewModel.Confirm, after that popup has closed;
        // closing it any other way leaves the level running.
        confirm.Confirmed += () => engine.RequestLevelQuit();
        uiService.OpenConfirmPopup(confirm);
    }
}
