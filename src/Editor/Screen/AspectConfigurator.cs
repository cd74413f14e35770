using Quillbrook.Editor.Popups;

namespace Quillbrook.Editor.Screen;

/// <summary>Checks the custom shape of the match screen that a play-test may ask for.</summary>
public sealed class AspectConfigurator : Component, IConstructorModule
{
    public void OnSwitchingToMatchScreen()
    {
        var config = ConstructorConfig.Instance;
        if (config is { CustomMatchScreenAspect: true } && (config.MatchScreenAspect.X < 1 || config.MatchScreenAspect.Y < 1))
        {
            Log.Error("Invalid custom aspect ratio.");
        }
    }

    public void OnSwitchingToConstructorScreen()
    {
    }

    public void OnLevelRenamed(string oldName, string newName)
    {
    }
}
