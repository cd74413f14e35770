namespace Velmor;

/// <summary>
/// Ticks once a wall-clock second and gives lost lives back, one for each whole restore period since the period
/// started. Each life is saved as it comes back.
/// </summary>
public sealed class TimedEventsWatchdog : SingletonComponent<TimedEventsWatchdog>
{
    private int prevSecond;

    public event Action? OneSecondPassed;

    public event Action<TimedEvent>? OnTimedEvent;

    /// <summary>Every event of the process, in order.</summary>
    public List<TimedEvent> PendingEvents { get; } = [];

    public UserDataManager UserData { get; private set; } = null!;

    protected override void Initialize() => UserData = UserDataManager.Instance;

    protected override void OnUpdate()
    {
        var now = GameTime.Current;
        if (now.Second != prevSecond)
        {
            prevSecond = now.Second;
            OneSecondPassed?.Invoke();
        }

        if (UserData.Profile.Lives != ProfileModel.MaxLives)
        {
            RestoreLives(now);
        }
    }

    private void RestoreLives(DateTime now)
    {
        var profile = UserData.Profile;
        var period = TimeSpan.FromSeconds(ProfileModel.LifeRestoreSeconds);
        do
        {
            if (now - profile.LifeRestoreTimerStarted < period)
            {
                return;
            }

            profile.AddLives(1);
            var restored = new TimedEvent(TimedEventType.LifeRestored);
            PendingEvents.Add(restored);
            OnTimedEvent?.Invoke(restored);
            profile.LifeRestoreTimerStarted += period;
            UserData.SaveProfileInBackground();
        }
        while (!profile.HasMaxLives());
    }
}
