using System.Diagnostics;
using System.Globalization;

namespace Quillbrook.Editor.Tests.Recorder;

/// <summary>
/// The test assembly's entry point: <c>dotnet exec Quillbrook.Editor.Tests.dll replay FILE MODE SPEED RATE</c> replays a
/// recorded test of the lane level in a fresh process and exits with 0 when its boards match the recording.
/// </summary>
public static class ReplayProcess
{
    public const string Verb = "replay";

    public static int Main(string[] args)
    {
        if (args is not [Verb, var file, var mode, var speed, var rate])
        {
            Console.Error.WriteLine($"Usage: {Verb} FILE MODE SPEED RATE");
            return 2;
        }

        using var rig = new PlayTestRig(Enum.Parse<MatchStrategyType>(mode), int.Parse(rate, CultureInfo.InvariantCulture));
        rig.AddLevel("lane", ReplayTests.Lane);
        var test = new MatchTestData(Path.GetFileNameWithoutExtension(file), TestsJson.Read<MatchTest>(File.ReadAllText(file)));
        var result = rig.Replay(test, float.Parse(speed, CultureInfo.InvariantCulture));
        Console.WriteLine($"Success {result.Success}, tiers {result.TierResults.Count}");
        return result.Success && result.TierResults.Count == test.Data.FinalState.Tiers.Count ? 0 : 1;
    }

    /// <summary>Runs <see cref="Main"/> in a new process of the runtime that runs the tests, and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) RunApart(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var word in (string[])["exec", typeof(ReplayProcess).Assembly.Location, .. args])
        {
            start.ArgumentList.Add(word);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "The replay did not end.");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
