namespace Velmor.Game.ViewModels;

/// <summary>Calls its action on every second of the game's clock while enabled; enabling twice subscribes once.</summary>
internal sealed class SecondTicker(Action tick)
{
    private bool isTicking;

    public void Enable()
    {
        if (!isTicking)
        {
            isTicking = true;
            TimedEventsWatchdog.Instance.OneSecondPassed += tick;
        }
    }

    public void Disable()
    {
        if (isTicking)
        {
            isTicking = false;
            TimedEventsWatchdog.Instance.OneSecondPassed -= tick;
        }
    }
}
