namespace Velmor.Meta.UI.Popups;

/// <summary>
/// The music and sound switches and the way out of the game. Beside each switch stands its picture, which shows
/// whether that channel plays or is silent, and changes with the switch.
/// </summary>
public class SettingsPopup : ShellPopup
{
    public ToggleBindable MusicToggle = null!;

    public ToggleBindable SoundToggle = null!;

    public ButtonBindable? ExitGameButton;

    public Node? MusicOn;

    public Node? MusicOff;

    public Node? SoundsOn;

    public Node? SoundsOff;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        Follow(MusicToggle, MusicOn, MusicOff);
        Follow(SoundToggle, SoundsOn, SoundsOff);
    }

    private static void Follow(ToggleBindable toggle, Node? on, Node? off)
    {
        void Show(bool isOn)
        {
            on?.Active = isOn;
            off?.Active = !isOn;
        }

        toggle.Control.ValueChanged += Show;
        Show(toggle.Control.IsOn);
    }
}
