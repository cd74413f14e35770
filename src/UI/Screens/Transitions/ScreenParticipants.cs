using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

public enum ScreenEvent
{
    /// <summary>All loaders of the scene have finished.</summary>
    Loaded,

    /// <summary>All unloaders of the scene have finished, and it is about to go.</summary>
    Unloading,
}

/// <summary>A component that hears of its screen's arrival and departure while its node is active.</summary>
public interface IScreenEventHandler
{
    void OnScreenEvent(ScreenEvent screenEvent);
}

/// <summary>A component whose preparation must end before its screen counts as loaded.</summary>
public interface IAsyncScreenLoader
{
    bool IsAsyncLoadingStarted();

    void StartLoading();

    IEnumerator WaitForAsyncLoading();
}

/// <summary>A component whose leave-taking must end before its screen is unloaded.</summary>
public interface IAsyncScreenUnloader
{
    bool IsAsyncUnloadingStarted();

    void StartUnloading();

    IEnumerator WaitForAsyncUnloading();
}
