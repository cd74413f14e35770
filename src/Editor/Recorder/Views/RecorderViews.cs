using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Recorder.Views.Prototypes;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>Puts the recorder's popups, their keys and the replay markers into an editor.</summary>
public static class RecorderViews
{
    /// <summary>
    /// Adds the tests popup and the recorder to the editor's popup host, F2 and F3 beside it, and the markers to the
    /// editor's settings; settings that already have markers keep them. A second call changes nothing.
    /// </summary>
    public static void Install(ConstructorUI ui)
    {
        if (ui.Popups.Exists(popup => popup is TestsPopup))
        {
            return;
        }

        ui.Popups.Add(TestsPopupPrototype.Build());
        ui.Popups.Add(TestRecorderViewPrototype.Build());
        ui.Node.GetOrAdd<TestsPopupSpawner>().UI = ui;
        ui.Node.GetOrAdd<TestsVisualizer>();
        var config = ConstructorConfig.Instance;
        if (config == null)
        {
            config = new ConstructorConfig();
            ConstructorConfig.Provide(config);
        }

        if (config.ActionEffects.Count == 0)
        {
            MarkerPrototypes.FillConfig(config);
        }
    }
}
