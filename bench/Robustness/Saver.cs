/*
 * Saves three files in one folder endlessly, each round stamped with a higher number, so that a
 * kill can land in the middle of a write. Run takes its starting number from what the files hold,
 * then writes profile, level and test in that order. Write puts a begin and an end line around
 * each, which shows what was under way when the process stopped.
 */
using System.Globalization;

namespace Quillbrook.Bench.Robustness;

/// <summary>
/// Saves the profile, a level of the editor's library and a recorded test over and over, through the game's own
/// code, and says on standard output when each write begins and ends, until it is killed.
/// </summary>
internal sealed class Saver : IBenchmark
{
    public const string Ready = "ready";

    public string Verb => "saver";

    public string Summary => "(started by the kills benchmark) FOLDER [setup]: saves until it is killed";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        var folder = new SavingFolder(arguments[0]);
        var (data, library, tests) = folder.Open();
        var level = library.Find(SavingFolder.LevelName) ?? library.AddNewLevel(SavingFolder.LevelName);
        // The highest stamp on file wins, since an interrupted round leaves the files at different
        // numbers: from 8, 7 and 7 the next round writes 9.
        var stamp = Math.Max(data.Profile.Coins, level.firstTier.turnLimit);
        stamp = Math.Max(stamp, tests.Tests.TryGetValue(SavingFolder.TestName, out var test) ? (int)test.Length : 0);
        if (arguments is [_, "setup"])
        {
            Save(++stamp);
            return;
        }

        Console.WriteLine(Ready);
        while (true)
        {
            Save(++stamp);
        }

        void Save(int value)
        {
            Write(SavingFolder.Profile, value, () =>
            {
                data.Profile.SetCoins(value);
                data.SaveProfile();
            });
            Write(SavingFolder.Level, value, () =>
            {
                level.firstTier.turnLimit = value;
                level.haveUnsavedChanges = true;
                // A failed save shows up in LastSave once the routine has been stepped to its end;
                // throwing then keeps the end line from being printed.
                SavingFolder.Run(library.Save(forceAllResave: false));
                if (library.LastSave is { Succeeded: false } failed)
                {
                    throw new InvalidOperationException(failed.Summary);
                }
            });
            Write(SavingFolder.Test, value, () => tests.Save(SavingFolder.Recording(value), SavingFolder.TestName));
        }
    }

    private static void Write(string file, int value, Action write)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{file} begin {value}"));
        write();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{file} end {value}"));
    }
}
