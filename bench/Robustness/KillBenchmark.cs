/*
 * Starts this same program as a saver in a child process, kills it after a random wait and
 * compares what the files hold with what the saver had announced. The saver prints a line around
 * its writes, and Follow turns those lines into one Journal per file. Once the child is gone, the
 * folder is read afresh and Judge accepts the last finished stamp or the one in progress. The
 * stamps just read become the starting point of the next round, and the first complaint ends the
 * loop.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quillbrook.Bench.Robustness;

/// <summary>
/// Kills a process at random moments while it saves the profile, an editor level and a recorded test, and checks after
/// each kill that a fresh start reads them all whole, each as it was either before or after the write that the kill
/// cut short.
/// </summary>
internal sealed class KillBenchmark : IBenchmark
{
    private const int LongestWaitMs = 400;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    public string Verb => "kills";

    public string Summary => "[KILLS [SEED]] kills the game 200 times while it saves; profile, level and test stay whole";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        var numbers = arguments.Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToList();
        // Without a seed the second number is 0, so plain runs draw the same series of waits. The
        // moment a kill hits still varies with the machine.
        var (kills, seed) = (numbers is [var count, ..] ? count : 200, numbers.ElementAtOrDefault(1));
        var random = new Random(seed);
        var root = Directory.CreateTempSubdirectory("quillbrook-kills-").FullName;
        try
        {
            // The setup run has to finish first, so that there are files to read and stamps to
            // start from.
            Start(root, "setup").WaitForExit();
            var folder = new SavingFolder(root);
            var (stamps, problem) = folder.Read();
            // A problem in the freshly set up folder already counts as broken, and then no kill is
            // made.
            var (broken, cutShort) = (problem is null ? 0 : 1, 0);
            for (var kill = 0; kill < kills && broken == 0; kill++)
            {
                // The journals are new for each kill: a write left open by the last one must not
                // excuse a stamp in this round.
                var journals = SavingFolder.Files.ToDictionary(file => file, file => new Journal(stamps[file]));
                using var saver = Start(root);
                // The handler is attached before reading begins, so the first lines cannot be
                // missed.
                saver.OutputDataReceived += (_, line) => Journal.Follow(line.Data, journals);
                saver.BeginOutputReadLine();
                Journal.WaitForReady(journals[SavingFolder.Profile]);
                // The wait starts only once the saver is ready, and lasts 0 to 399 ms, as the
                // upper bound is excluded.
                Thread.Sleep(random.Next(LongestWaitMs));
                saver.Kill();
                // Without a time limit this also waits until the redirected output has been
                // handled to its end, so the journals are complete before they are judged.
                saver.WaitForExit();

                (stamps, problem) = folder.Read();
                cutShort += journals.Values.Any(journal => journal.IsCutShort) ? 1 : 0;
                // A folder that cannot be read whole outranks a wrong stamp; otherwise the first
                // file that disagrees with its journal speaks.
                var complaint = problem ?? SavingFolder.Files.Select(file => journals[file].Judge(file, stamps[file]))
                    .FirstOrDefault(judged => judged is not null);
                if (complaint is not null)
                {
                    Console.WriteLine($"Kill {kill + 1}: {complaint}");
                    broken++;
                }
            }

            report.Note("Kills", kills);
            report.Note("Kills that fell while a file was being written", cutShort);
            report.Note("Saves made before the last kill", stamps[SavingFolder.Profile]);
            report.AtMost("Kills after which a file was damaged, lost or wrong", broken, 0);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static Process Start(string root, params string[] more)
    {
        var self = Environment.ProcessPath!;
        // Under the dotnet host the process path is the host's own, so the program's assembly has
        // to be passed as the first argument; a program with its own executable needs none.
        var isHost = Path.GetFileNameWithoutExtension(self) == "dotnet";
        string[] arguments = [.. isHost ? [System.Reflection.Assembly.GetEntryAssembly()!.Location] : Array.Empty<string>(), "saver", root, .. more];
        var start = new ProcessStartInfo(self, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var process = Process.Start(start)!;

        // Its log says nothing that the checks do not.
        process.ErrorDataReceived += (_, _) => { };
        // The error output must still be drained, or a full pipe would block the saver in the
        // middle of its work.
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>What one file should hold after a kill: the last stamp written whole, or the one being written.</summary>
    private sealed class Journal(int written)
    {
        private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int written = written;
        /// <summary>
        /// Holds a stamp from its announcement until its "end" line, and null between writes. With
        /// 7 written and 8 being written, both 7 and 8 pass, while 6 means a lost save.
        /// </summary>
        private int? writing;

        public bool IsCutShort => writing is not null;

        public static void Follow(string? line, Dictionary<string, Journal> journals)
        {
            // The line is null when the output ends. That, and a line of any other shape or about
            // an unknown file, changes nothing.
            switch (line?.Split(' '))
            {
                case [Saver.Ready]:
                    journals[SavingFolder.Profile].ready.TrySetResult();
                    break;
                case [var file, var step, var number] when journals.TryGetValue(file, out var journal):
                    var stamp = int.Parse(number, CultureInfo.InvariantCulture);
                    if (step == "end")
                    {
                        (journal.written, journal.writing) = (stamp, null);
                    }
                    else
                    {
                        journal.writing = stamp;
                    }

                    break;
            }
        }

        public static void WaitForReady(Journal profile)
        {
            // Wait returns false after 30 seconds, so a saver that fails to start ends the run
            // instead of hanging it.
            if (!profile.ready.Task.Wait(StartLimit))
            {
                throw new TimeoutException("The saver did not start.");
            }
        }

        /// <returns>Null when the value is one of the two it may be.</returns>
        public string? Judge(string file, int value) => value == written || value == writing
            ? null
            : $"the {file} holds {value}, where {written}{(writing is { } next ? $" or {next}" : "")} was expected";
    }
}
