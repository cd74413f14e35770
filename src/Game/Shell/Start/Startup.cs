namespace Velmor;

/// <summary>The one-time set-up of the process: the frame rate and the profile's audio switches.</summary>
public sealed class Startup : Component
{
    private static bool initialized;
    private static Action? toggleFpsCounter;

    static Startup() => StaticState.OnReset(() => (initialized, toggleFpsCounter) = (false, null));

    /// <summary>Later calls change nothing, so switches changed in the settings stay as they are.</summary>
    public static void Init()
    {
        if (initialized)
        {
            return;
        }

        App.TargetFrameRate = 60;
        var profile = UserDataManager.Instance.Profile;
        AudioManager.Instance.SoundEnabled = profile.SoundEnabled;
        AudioManager.Instance.MusicEnabled = profile.MusicEnabled;

        // What went wrong with the profile file just read, and with any save later, is told on screen.
        _ = ProfileNotices.Instance;
        initialized = true;
    }

    /// <summary>Lets a frame-rate counter be switched from the cheat menu.</summary>
    public static void RegisterFpsCounter(Action toggle) => toggleFpsCounter = toggle;

    public static void ToggleFpsCounter() => toggleFpsCounter?.Invoke();

    public static void InitDebug()
    {
    }

    protected override void OnCreated() => Init();
}
