using Quillbrook.Editor.Popups;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>F2 opens and closes the tests popup, F3 the recorder; each closes the other first.</summary>
public sealed class TestsPopupSpawner : Component
{
    /// <summary>The editor's popup host; the one on this node or above it when not set.</summary>
    public ConstructorUI? UI;

    protected override void OnUpdate()
    {
        UI ??= Node.GetInParent<ConstructorUI>();
        if (UI == null)
        {
            return;
        }

        if (Keyboard.WasReleased(Key.F2))
        {
            UI.FindOpen<TestRecorderView>()?.Close(false);
            Toggle<TestsPopup>(UI);
        }
        else if (Keyboard.WasReleased(Key.F3))
        {
            UI.FindOpen<TestsPopup>()?.Close(false);
            Toggle<TestRecorderView>(UI);
        }
    }

    private static void Toggle<T>(ConstructorUI ui)
        where T : ConstructorPopup
    {
        if (ui.FindOpen<T>() is { } open)
        {
            open.Close(false);
        }
        else
        {
            ui.ShowPopup<T>([], alwaysOn: true);
        }
    }
}
