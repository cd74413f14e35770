/*
 * Checks how the store keeps tests, results and playlists as files in one folder and mirrors them
 * in maps keyed by file name without extension. Changes on disk reach the maps through a watcher,
 * so tests that change files while the store is in use poll with WaitFor, which also steps the
 * host. Tests of loading write their files through TestsDirectory first and touch Store only
 * afterwards. xUnit creates a new instance of the class for each test, so each has its own host,
 * disposed at the end.
 */
using System.Text;

namespace Quillbrook.Editor.Tests.Recorder;

public sealed class TestsManagerTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// Looks the instance up at each use, so a test can fill the folder before its first access to
    /// the store.
    /// </summary>
    private static TestsManager Store => TestsManager.Instance;

    [Fact]
    public void A_saved_test_is_compact_json_with_a_byte_order_mark_and_reads_back_whole()
    {
        // The long fractions need 17 significant digits; written with fewer, or held as floats,
        // they would read back as different numbers.
        var test = new MatchTest
        {
            LevelName = "lane",
            Length = 12.345678901234567,
            StartTier = 1,
            Actions =
            [
                new() { Time = 0.1, Position = new Position(2, 3), Type = MatchTestActionType.Click },
                new() { Time = 0.30000000000000004, Type = MatchTestActionType.EmptyClick },
                new() { Time = 1.5, Position = new(0, 0), Position2 = new(0, 1), Type = MatchTestActionType.Swap },
            ],
        };
        var tier = new TestLevelTierState
        {
            MaxRowCount = 1,
            MaxColCount = 2,
            Cells = new TestLevelCellState?[1, 2],
            Elements = new TestLevelElementState?[1, 2],
        };
        // Only column 0 is filled. Column 1 stays null, which is where the "},null]]" expected
        // below comes from.
        tier.Cells[0, 0] = new TestLevelCellState { Blocker = new M3CellBlocker { cellBlockerKind = M3CellBlockerKind.Snow, lives = 2 } };
        tier.Elements[0, 0] = new TestLevelElementState
        {
            Kind = M3ElementKind.Marble,
            Lives = 1,
            Blocker = new M3ElementBlocker { elemBlockerKind = M3ElementBlockerKind.Ice, lives = 2 },
        };
        test.FinalState.ScreenState = tier;
        string name = TestsManager.GenerateTestName();

        Store.Save(test, name);

        // 32 lower-case hex digits, the form of a GUID without dashes.
        Assert.Matches("^[0-9a-f]{32}$", name);
        byte[] bytes = File.ReadAllBytes(Path.Combine(Store.Folder, name + ".test"));
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        // The mark is cut off first, because GetString would keep it as a leading U+FEFF
        // character.
        string json = Encoding.UTF8.GetString(bytes[3..]);
        Assert.DoesNotContain("Seed", json);
        Assert.DoesNotContain("\n", json);
        // The click never set Position2, yet it is written as null rather than left out.
        Assert.Contains("\"Position\":{\"Row\":2,\"Column\":3},\"Position2\":null", json);
        // Enum values are stored as numbers, so renumbering Snow would change the meaning of files
        // already saved.
        Assert.Contains("\"Blocker\":{\"cellBlockerKind\":1,\"blockerKind\":1,\"lives\":2}", json);
        Assert.Contains("\"Cells\":[[{", json);
        Assert.Contains("},null]]", json);

        var read = Store.Read<MatchTest>(name + ".test");
        // Comparing the two JSON texts covers every written member without needing equality on the
        // record types.
        Assert.Equal(TestsJson.Write(test), TestsJson.Write(read));
        Assert.Equal(12.345678901234567, read.Length);
    }

    [Fact]
    public void Files_written_elsewhere_reach_the_maps_on_the_main_thread_and_raise_their_event()
    {
        int testsChanged = 0, resultsChanged = 0;
        Store.TestsChanged += () => testsChanged++;
        Store.ResultsChanged += () => resultsChanged++;
        string name = TestsManager.GenerateTestName();

        // The same name serves both saves: the type of the record decides whether it becomes a
        // .test or a .result file.
        Store.Save(new MatchTest { LevelName = "a" }, name);
        Store.Save(new TestResult(), name);
        File.WriteAllText(Path.Combine(Store.Folder, "notes.txt"), "not a test");
        WaitFor(() => Store.Tests.ContainsKey(name) && Store.Results.ContainsKey(name));
        // A lower bound, since a file watcher may report a single write more than once.
        Assert.True(testsChanged >= 1);

        // Only the test file is renamed; the result stays under the old name.
        File.Move(Path.Combine(Store.Folder, name + ".test"), Path.Combine(Store.Folder, "renamed.test"));
        WaitFor(() => Store.Tests.ContainsKey("renamed"));
        Assert.False(Store.Tests.ContainsKey(name));

        Store.DeleteTest("renamed");
        // No test has this name any more, but the call is still needed to remove the result left
        // under it, or the wait below would time out.
        Store.DeleteTest(name);
        WaitFor(() => Store.Tests.Count == 0 && Store.Results.Count == 0);
        // At least one event for the result appearing and one for its removal.
        Assert.True(resultsChanged >= 2);
        Assert.Empty(Store.Playlists);
    }

    [Fact]
    public void An_unreadable_file_or_one_whose_name_is_refused_is_logged_and_skipped_and_the_rest_still_loads()
    {
        string folder = TestsManager.TestsDirectory;
        Directory.CreateDirectory(folder);
        // The JSON breaks off in the middle of an action, so it cannot be parsed.
        File.WriteAllText(Path.Combine(folder, "broken.test"), "{\"Actions\":[{\"Time\":");
        // A member the record does not know is ignored, and StartTier, which is absent, reads as 0
        // below.
        File.WriteAllText(Path.Combine(folder, "good.test"), "{\"LevelName\":\"lane\",\"Unknown\":3}");
        // This file begins with a byte order mark and good.test has none; both must load.
        File.WriteAllText(Path.Combine(folder, "list.playlist"), "\uFEFF{\"VisualName\":\"Evening\"}");

        // Written on a desktop that allows the names; listed, they could be neither deleted nor given a result.
        File.WriteAllText(Path.Combine(folder, "nul.test"), "{\"LevelName\":\"lane\"}");
        // The mixed case shows that device names are matched without regard to case.
        File.WriteAllText(Path.Combine(folder, "Com1.playlist"), "{}");
        // The errors are announced before Store is first used below, since loading is what logs
        // them.
        host.ExpectError("broken.test");
        host.ExpectError("nul.test");
        host.ExpectError("Com1.playlist");

        Assert.Equal(["good"], Store.Tests.Keys);
        Assert.Equal("lane", Store.Tests["good"].LevelName);
        Assert.Equal(0, Store.Tests["good"].StartTier);
        Assert.Equal(["list"], Store.Playlists.Keys);
        Assert.Empty(Store.Playlists["list"].Tests);
        // Problems is keyed by the full file name, extension included, unlike the maps.
        Assert.EndsWith("Name cannot be nul: Windows keeps that name for a device.", Store.Problems["nul.test"], StringComparison.Ordinal);
    }

    [Fact]
    public void Members_stored_as_null_read_as_the_empty_lists_and_boards_a_record_starts_with()
    {
        string folder = TestsManager.TestsDirectory;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "list.playlist"), """{"VisualName":"Evening","Tests":null}""");
        // Null entries inside a list are dropped: "a", null, "b" reads as "a", "b".
        File.WriteAllText(Path.Combine(folder, "gaps.playlist"), """{"Tests":["a",null,"b"]}""");
        File.WriteAllText(Path.Combine(folder, "t.test"), """{"LevelName":"lane","Actions":null,"FinalState":{"Tiers":null,"ScreenState":null}}""");
        File.WriteAllText(Path.Combine(folder, "t.result"), """{"Result":{"TierResults":null},"FinalState":null}""");

        Assert.Empty(Store.Playlists["list"].Tests);
        Assert.Equal(["a", "b"], Store.Playlists["gaps"].Tests);
        Assert.Empty(Store.Tests["t"].Actions);
        Assert.Empty(Store.Tests["t"].FinalState.Tiers);
        // The screen state is the exception: it has no empty form here and stays null.
        Assert.Null(Store.Tests["t"].FinalState.ScreenState);
        Assert.Empty(Store.Results["t"].Result.TierResults);
        // A FinalState that is null as a whole reads as a new one with no tiers.
        Assert.Empty(Store.Results["t"].FinalState.Tiers);
    }

    /// <summary>
    /// A control character cannot be shown in a message, so it is named by its code point, while a
    /// printable one appears as itself.
    /// </summary>
    [Theory]
    [InlineData("", "Name is empty.")]
    [InlineData("a/b", "Name contains invalid character /")]
    [InlineData("a\0b", "Name contains invalid character U+0000")]
    [InlineData("PRN", "Name cannot be PRN: Windows keeps that name for a device.")]
    public void A_name_that_is_no_file_name_is_refused_before_anything_is_written(string name, string message)
    {
        var failure = Assert.Throws<ArgumentException>(() => Store.Save(new Playlist(), name));

        // Only the start is compared, because ArgumentException adds the parameter name to its
        // message.
        Assert.StartsWith(message, failure.Message);
        Assert.Equal("name", failure.ParamName);
        Assert.Empty(Directory.EnumerateFiles(Store.Folder));
    }

    [Fact]
    public void Reading_a_missing_file_names_it()
    {
        var failure = Assert.Throws<FileNotFoundException>(() => Store.Read<TestResult>("gone.result"));

        Assert.Equal("Failed to find gone.result file", failure.Message);
    }

    public void Dispose() => host.Dispose();

    /// <summary>The watcher reports on its own thread, in real time.</summary>
    private void WaitFor(Func<bool> condition)
    {
        // A real-time limit, so a change that never arrives fails the test instead of hanging it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The store did not follow the folder.");
            Thread.Sleep(10);
            // Sleeping gives the watcher's thread time to report; the step lets the main thread
            // take the report into the maps.
            host.Step();
        }
    }
}
