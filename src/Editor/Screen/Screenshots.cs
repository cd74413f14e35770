/*
 * Pictures the board's containers one at a time through the match camera, then, on request, the
 * whole display a frame later. Take is a routine: it has FolderProblem check the folder before it
 * touches the board, then passes each picture to Write. Write adds failures to a list that Take
 * owns, so one file that fails does not cost the others, and Take shows a single message at the
 * end.
 */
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
        if (FolderProblem(Path.Join(folder, "Screenshots")) is { } problem)
        {
            Log.Error(problem);
            editor.Controller?.ShowErrorWithInfoText(problem);
            yield break;
        }

        List<string> failures = [];
        var (width, height) = (Display.Width, Display.Height);
        var containers = engine.GetVisualContainers();
        engine.SetBackgroundActive(false);
        // ToList reads the states now. Left lazy, the query would run after the next line and find
        // each container hidden.
        var wasActive = containers.Select(container => container.Active).ToList();
        containers.ForEach(container => container.Active = false);
        try
        {
            // Nothing yields between hiding and restoring, so the whole pass runs in one step of
            // the routine.
            foreach (var container in containers)
            {
                container.Active = true;
                var picture = engine.M3Camera.Capture(width, height, Color.Clear);
                container.Active = false;
                Write(folder, editor.ScreenShotName(width, height, container.Name, editor.ScreenshotLevelName), picture, failures);
            }
        }
        finally
        {
            // Runs even if a capture throws. Each container gets its own earlier state back, so
            // one that was hidden stays hidden.
            for (var i = 0; i < containers.Count; i++)
            {
                containers[i].Active = wasActive[i];
            }

            engine.SetBackgroundActive(true);
        }

        if (withUI)
        {
            var ui = MatchDependencies.Instance?.UI;
            ui?.SetScreenshotHelperActive(true);
            // The helper gets a frame to take effect before the display is captured.
            yield return null;
            Write(folder, editor.ScreenShotName(width, height, "gui", editor.ScreenshotLevelName), Display.Capture(), failures);
            yield return null;
            ui?.SetScreenshotHelperActive(false);
        }

        // Each failure is in the log already.
        if (failures.Count > 0)
        {
            // One failure shows its own text; three show "3 screenshots were not written." and
            // then the first one's text.
            editor.Controller?.ShowErrorWithInfoText(failures.Count == 1 ? failures[0] : $"{failures.Count} screenshots were not written. {failures[0]}");
        }
    }

    /// <summary>Why no screenshot can be written to the folder, or null once it is there.</summary>
    private static string? FolderProblem(string path)
    {
        // Checked first because CreateDirectory throws when a file has that name. For a folder
        // that exists it does nothing.
        if (File.Exists(path))
        {
            return "Screenshots is a file, not a folder, and is kept as it is: no screenshot is written until it is moved away.";
        }

        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            return $"The folder Screenshots could not be made, so no screenshot is written. {e.Message}";
        }
    }

    private static void Write(string folder, string relativePath, Texture picture, List<string> failures)
    {
        // File errors alone are collected here; any other exception ends Take.
        try
        {
            SafeFile.WriteBytes(Path.Join(folder, relativePath), Png.Encode(picture));
            Log.Info($"Screenshot {relativePath}");
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            var text = $"The screenshot {relativePath} was not written. {e.Message}";
            Log.Error(text);
            failures.Add(text);
        }
    }
}
