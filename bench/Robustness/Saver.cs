using System.Globalization;

namespace Quillbrook.Bench.Robustness;

/// <summary>
/// Saves the profile and a level of the editor's library over and over, through the game's own code, and says on
/// standard output when each write begins and ends, until it is killed.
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
        var (data, library) = folder.Open();
        var level = library.Find(SavingFolder.LevelName) ?? library.AddNewLevel(SavingFolder.LevelName);
        var stamp = Math.Max(data.Profile.Coins, level.firstTier.turnLimit);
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
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"profile begin {value}"));
            data.Profile.SetCoins(value);
            data.SaveProfile();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"profile end {value}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level begin {value}"));
            level.firstTier.turnLimit = value;
            level.haveUnsavedChanges = true;
            SavingFolder.Run(library.Save(forceAllResave: false));
            if (library.LastSave is { Succeeded: false } failed)
            {
                throw new InvalidOperationException(failed.Summary);
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level end {value}"));
        }
    }
}
