using System.Diagnostics;
using System.Globalization;

namespace Quillbrook.Bench.Window;

/// <summary>
/// A program started for one measurement, on a display and a data folder of its own. Lines on standard output of the
/// form <c>= NAME VALUE</c> are figures, and those of the form <c>~ TEXT</c> remarks for the report.
/// </summary>
internal sealed class Child : IDisposable
{
    private const string FigureMark = "= ";
    private const string RemarkMark = "~ ";

    private readonly Process process;
    private readonly long started;
    private readonly string dataFolder = Directory.CreateTempSubdirectory("quillbrook-bench-").FullName;
    private readonly TaskCompletionSource<TimeSpan> marked = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string mark;
    private readonly List<string> errors = [];

    private Child(string program, IEnumerable<string> arguments, string display, string mark)
    {
        this.mark = mark;
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["XDG_DATA_HOME"] = dataFolder,
                ["XDG_RUNTIME_DIR"] = dataFolder,
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        started = Stopwatch.GetTimestamp();
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Read(line.Data);
        process.ErrorDataReceived += (_, line) => Read(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Dictionary<string, double> Figures { get; } = [];

    public List<string> Remarks { get; } = [];

    /// <summary>
    /// Runs a verb of this program in a process of its own, from the play folder: with the game's assemblies and runtime
    /// settings, not this program's.
    /// </summary>
    public static Child Verb(string playFolder, string verb, string display, string mark) =>
        new("dotnet", [Path.Combine(playFolder, PlayFolder.Program + ".dll"), verb], display, mark);

    /// <summary>Runs a program built for .NET, given the path of its main assembly.</summary>
    public static Child Program(string path, string display, string mark) => new("dotnet", [path], display, mark);

    /// <summary>How long after the start the program wrote the line that holds the mark.</summary>
    /// <exception cref="TimeoutException">It did not within the time, or it ended first.</exception>
    public TimeSpan WaitForMark(TimeSpan limit)
    {
        if (Task.WaitAny([marked.Task, process.WaitForExitAsync()], limit) != 0 || !marked.Task.IsCompleted)
        {
            throw new TimeoutException($"It never wrote \"{mark}\". {string.Join(" / ", errors)}");
        }

        return marked.Task.Result;
    }

    /// <summary>Waits for the end, and fails unless the program ended well.</summary>
    public void WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            throw new TimeoutException($"It did not end within {limit.TotalSeconds} s.");
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"It ended with {process.ExitCode}. {string.Join(" / ", errors)}");
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private void Read(string? line)
    {
        if (line is null)
        {
            return;
        }

        if (line.Contains(mark, StringComparison.Ordinal))
        {
            marked.TrySetResult(Stopwatch.GetElapsedTime(started));
        }

        if (line.StartsWith(FigureMark, StringComparison.Ordinal) && line[FigureMark.Length..].Split(' ') is [var name, var value])
        {
            lock (Figures)
            {
                Figures[name] = double.Parse(value, CultureInfo.InvariantCulture);
            }
        }
        else if (line.StartsWith(RemarkMark, StringComparison.Ordinal))
        {
            lock (Remarks)
            {
                Remarks.Add(line[RemarkMark.Length..]);
            }
        }
        else if (line.Contains("[Error]", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
        {
            lock (errors)
            {
                errors.Add(line);
            }
        }
    }

    /// <summary>What a measuring child writes for the parent to read.</summary>
    public static void Write(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FigureMark}{name} {value}"));

    /// <summary>What a measuring child adds to the report in words.</summary>
    public static void Remark(string text) => Console.WriteLine(RemarkMark + text);

    /// <summary>Writes the most memory that this process has held at once.</summary>
    public static void WritePeakMemory()
    {
        using var self = Process.GetCurrentProcess();
        Write(PeakMemoryFigure, self.PeakWorkingSet64);
    }

    public const string PeakMemoryFigure = "peak-bytes";
}
