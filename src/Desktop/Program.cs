/*
 * Opens the window and the sound, runs the game until something asks it to quit, and turns the
 * failures it knows into a message and exit code 1. Main owns the window, the sound and the signal
 * handlers, Play brackets the run with GameLoop.Start and GameLoop.Stop, and RunFrames steps and
 * draws in between. A signal only posts a quit request, which the frame loop notices at its next
 * check.
 */
using System.Runtime.InteropServices;
using JornBoard;
using Quillbrook.Board.Model;
using Quillbrook.Platform.Assets;
using Velmor;
using Velmor.Prototypes;

namespace Quillbrook.Desktop;

internal static class Program
{
    private const string Title = "Quillbrook";
    private const int Width = 1280;
    private const int Height = 720;

    // Logged once; the benchmark times the start-up by it.
    private const string FirstFrameShown = "The first frame is on the screen";

    private static int Main()
    {
        // The window takes long enough to open for the JSON reader to be compiled beside it.
        JsonWarmup.Start(typeof(MatchDependencies), typeof(ModelsService));
        // Exceptions that the filter below does not name pass through unhandled.
        try
        {
            // Disposal runs in reverse order after Play has stopped the loop: signal handlers
            // first, then the sound, and the window last.
            using var window = new SdlWindow(Title, Width, Height);
            using var sound = SdlSoundDevice.TryOpen();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
            Play(window);
            return 0;
        }
        catch (Exception exception) when (
            exception is SdlException or ContentException or LevelFormatException or GameStoppedException || SafeFile.IsFileError(exception))
        {
            Console.Error.WriteLine($"{Title} cannot run. {exception.Message}");
            return 1;
        }
    }

    private static void Play(SdlWindow window)
    {
        GameLoop.Start(CreateDataFolder());
        try
        {
            ShellScreens.Register();
            Quillbrook.Editor.Screen.Prototypes.ConstructorScene.Register();
            ShellScreens.Start();
            Log.Info($"{Title} is running at {Display.Width}x{Display.Height} on {window.Device.Name}");
            RunFrames(window);
        }
        finally
        {
            GameLoop.Stop();
        }
    }

    private static void RunFrames(SdlWindow window)
    {
        var frame = DrawList.ForScreen();
        var pacer = new FramePacer();
        var isFirstFrame = true;
        while (!App.IsQuitRequested)
        {
            var seconds = pacer.WaitForFrame(App.TargetFrameRate);
            window.PumpEvents();
            GameLoop.Step(seconds);
            // A minimised window skips only the drawing; the game is still stepped.
            if (!window.IsMinimized)
            {
                RenderPipeline.DrawScreen(frame);
                window.Device.Present(frame);
                if (isFirstFrame)
                {
                    Log.Info(FirstFrameShown);
                    isFirstFrame = false;

                    // The window's own code runs every frame too; the editor can wait.
                    ShellScreens.WarmUp(Title, typeof(SdlWindow).Assembly);
                }
            }
        }

        // Called once the loop has ended but still inside Play's try, so a failure thrown here
        // reaches Main after GameLoop.Stop.
        GameLoop.ThrowIfFailed();
    }

    private static string CreateDataFolder()
    {
        // Without the Create option a missing folder comes back as an empty string, and the
        // combined path would turn relative.
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return Directory.CreateDirectory(Path.Combine(userData, Title)).FullName;
    }

    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        // Cancelling the default handling keeps the process alive long enough to leave the loop
        // and clean up. The handler runs off the main thread, so the quit is posted.
        signal.Cancel = true;
        Dispatcher.Post(App.Quit);
    }
}
