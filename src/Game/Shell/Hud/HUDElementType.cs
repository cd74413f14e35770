namespace Brimo.UI.HUD;

/// <summary>The parts of the world screen's heads-up display, as flags that a request can combine.</summary>
[Flags]
public enum HUDElementType
{
    None = 0,
    TabletButton = 1,
    LivesCounter = 2,
    CoinsCounter = 4,
    SettingsButton = 8,
    LevelCounter = 16,
    All = int.MaxValue,
}
