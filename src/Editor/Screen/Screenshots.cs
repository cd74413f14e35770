using System.Collections;
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Screen;

/// <summary>
/// Pictures of a play-test for the level's page: each layer of the board alone on a clear background, and on request
/// the whole screen. They go to "Screenshots" in the data folder.
/// </summary>
public static class Screenshots
{
    public static IEnumerator Take(LevelConstructor editor, bool withUI)
    {
        if (M3EngineLine.SharedEngine is not { } engine)
        {
            yield break;
        }

        var folder = App.DataFolder;
        Directory.CreateDirectory(Path.Join(folder, "Screenshots"));
        var (width, height) = (Display.Width, Display.Height);
        var containers = engine.GetVisualContainers();
        engine.SetBackgroundActive(false);
        var wasActive = containers.Select(container => container.Active).ToList();
        containers.ForEach(container => container.Active = false);
        try
        {
            foreach (var container in containers)
            {
                container.Active = true;
                var picture = engine.M3Camera.Capture(width, height, Color.Clear);
                container.Active = false;
                Write(folder, editor.ScreenShotName(width, height, container.Name, editor.ScreenshotLevelName), picture);
            }
        }
        finally
        {
            for (var i = 0; i < containers.Count; i++)
            {
                containers[i].Active = wasActive[i];
            }

            engine.SetBackgroundActive(true);
        }

        if (!withUI)
        {
            yield break;
        }

        var ui = MatchDependencies.Instance?.UI;
        ui?.SetScreenshotHelperActive(true);
        yield return null;
        Write(folder, editor.ScreenShotName(width, height, "gui", editor.ScreenshotLevelName), Display.Capture());
        yield return null;
        ui?.SetScreenshotHelperActive(false);
    }

    private static void Write(string folder, string relativePath, Texture picture)
    {
        try
        {
            SafeFile.WriteBytes(Path.Join(folder, relativePath), Png.Encode(picture));
            Log.Info($"Screenshot {relativePath}");
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Error($"The screenshot {relativePath} was not written. {e.Message}");
        }
    }
}
