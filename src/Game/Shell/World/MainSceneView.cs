using Velmor.Game.Services;
using Velmor.Game.ViewModels;

namespace Velmor;

/// <summary>The world screen's root: it makes the display's view model and binds the display to it.</summary>
public sealed class MainSceneView : Component
{
    public BindableObject Root = null!;

    public WorldClueBoard? Clues;

    public MainSceneViewModel ViewModel { get; private set; } = null!;

    protected override void OnCreated()
    {
        AudioManager.Instance.TryPlayMusic("main_theme", 0.3f, 0.5f, loop: true);
        ViewModel = new MainSceneViewModel(UserDataManager.Instance, UIService.Instance, ApplicationService.Instance, TimedEventsWatchdog.Instance);
        Root.BindingContext = ViewModel;
    }

    protected override void OnEnabled()
    {
        ViewModel.Enable();
        Clues?.Enter(ViewModel);
    }

    protected override void OnDisabled()
    {
        ViewModel.Disable();
        ViewModel.SetCommandsEnabled(false);
    }
}
