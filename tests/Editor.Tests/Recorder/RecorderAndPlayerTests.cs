/*
 * Checks the whole way of a recorded test: arming the recorder, playing, keeping the record,
 * saving it, replaying it and storing the verdict, and also what happens to tests, results and
 * playlists that cannot be used. PlayTestRig takes the editor's place and tells both modules when
 * a play-test starts and ends. The recorder has to be armed before the play-test, and stopped
 * before the return to the editor if its record is to be kept. TestsManager follows its folder
 * with a delay, so tests wait with WaitFor before they read from it. Errors that a test provokes
 * are announced with ExpectError before they can be logged.
 */
namespace Quillbrook.Editor.Tests.Recorder;

public sealed class RecorderAndPlayerTests
{
    private const string Open = "? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?";

    /// <summary>
    /// The goal of 60 is set high for a board of 36 places, so these short plays end by their moves
    /// or by being stopped, not by a win.
    /// </summary>
    private static TestTier Tier(int moves) => new(Open) { Goals = "B:60", Moves = moves, Colors = "RGBY" };

    [Fact]
    public void The_recorder_is_armed_before_the_play_test_and_counts_only_its_time()
    {
        using var rig = new PlayTestRig();
        rig.AddLevel("lane", Tier(30));
        rig.OpenLevel("lane");
        var recorder = rig.RecorderModule.Recorder;

        rig.RecorderModule.StartRecording();
        // An armed recorder waits: its time stays at 0 however long the host runs before a
        // play-test.
        rig.Host.Run(1);
        Assert.Equal(0, recorder.Time);
        Assert.Equal("Already recording.", Assert.Throws<InvalidOperationException>(rig.RecorderModule.StartRecording).Message);

        rig.StartPlayTest();
        // StartPlayTest returns once the board is open and settled, so some time has been counted
        // before any move is made.
        Assert.True(recorder.Time > 0);
        Assert.True(rig.Engine.TestingMode);
        rig.ReturnToEditor();
        // Returning to the editor without a stop first drops the recording and ends the testing
        // mode with it.
        Assert.Null(recorder.Record);
        Assert.False(rig.Engine.TestingMode);

        // This play-test starts with the recorder unarmed, so arming it now comes too late and is
        // refused.
        rig.StartPlayTest();
        var late = Assert.Throws<InvalidOperationException>(rig.RecorderModule.StartRecording);
        Assert.Equal("Can't start recording after level has started.", late.Message);
    }

    [Fact]
    public void A_recording_takes_its_level_tier_and_seed_when_the_play_test_starts_and_replays_from_that_tier()
    {
        using var rig = new PlayTestRig();
        rig.AddLevel("armed", Tier(30));
        rig.AddLevel("played", Tier(30), new TestTier(Open) { Goals = "R:60", Moves = 30, Colors = "RGB" });
        rig.OpenLevel("armed");
        rig.RecorderModule.StartRecording();

        // Between arming and playing the user opens another level, shows its second tier and edits, which draws
        // from the board's random source.
        rig.OpenLevel("played");
        rig.CurrentTier = 1;
        for (int i = 0; i < 5; i++)
        {
            // Each draw moves the shared random source on, so a seed taken at arming would no
            // longer give the board that is played.
            M3EngineRandom.Instance.Range(0, 100);
        }

        rig.StartPlayTest();
        var bot = new Bot(rig.Board, BotStyle.GoalSeeking, seed: 3);
        for (int i = 0; i < 6; i++)
        {
            rig.Board.Play(bot.ChooseMove());
        }

        // Stopping without a reset keeps the record; a return to the editor while still recording
        // would lose it.
        rig.RecorderModule.Stop(reset: false);
        rig.ReturnToEditor();
        var record = rig.RecorderModule.Recorder.Record!;
        // The level and tier are those of the play-test, not "armed" and 0 from the moment of
        // arming.
        Assert.Equal(("played", 1), (record.LevelName, record.StartTier));

        // Opens the wrong level and tier on purpose, so the replay has to take both from the
        // record.
        rig.OpenLevel("armed");
        rig.CurrentTier = 0;
        // The record goes through its JSON form and back, so anything lost in storing it would
        // show up in the replay.
        var result = rig.Replay(new MatchTestData("t", TestsJson.Read<MatchTest>(TestsJson.Write(record))));

        Assert.True(result.Success);
    }

    [Fact]
    public void A_lost_play_leaves_no_record()
    {
        using var rig = new PlayTestRig();
        rig.AddLevel("short", Tier(2));
        rig.OpenLevel("short");
        rig.RecorderModule.StartRecording();
        rig.StartPlayTest();
        var bot = new Bot(rig.Board);

        while (!rig.Board.IsLost)
        {
            rig.Board.Play(bot.ChooseMove());
        }

        // Stop is not called here: losing the level ends the recording by itself.
        Assert.Equal(TestRecorder.RecorderState.Idle, rig.RecorderModule.Recorder.State);
        Assert.Null(rig.RecorderModule.Recorder.Record);
    }

    [Fact]
    public void A_replay_that_loses_where_the_recording_did_not_finishes_and_stores_its_verdict()
    {
        using var rig = new PlayTestRig();
        rig.AddLevel("lane", Tier(30));
        var record = rig.Record("lane", moves: 5);
        // Replaces the level under the same name with one of 2 moves. The record holds 5, so the
        // replay loses after the second with three still to play.
        rig.AddLevel("lane", Tier(2));
        string name = Save(rig, record);

        rig.PlayerModule.PlayTest(name);
        rig.Host.RunUntil(() => rig.PlayerModule.Player.State == TestPlayer.PlayerState.Finished, 120);

        // A failed replay must store a result too; waiting for the entry proves that before its
        // verdict is read.
        WaitFor(rig, () => TestsManager.Instance.Results.ContainsKey(name));
        Assert.False(TestsManager.Instance.Results[name].Result.Success);
    }

    [Fact]
    public void A_playlist_skips_a_test_whose_level_is_gone_or_cannot_be_played_and_stores_nothing_for_it()
    {
        using var rig = new PlayTestRig();
        rig.AddLevel("lane", Tier(30));
        var record = rig.Record("lane", moves: 3);
        rig.AddLevel("bare", Tier(30));
        rig.Unplayable.Add("bare");
        string good = Save(rig, record);
        // This test and the next borrow the actions and final state of the good one, so only their
        // levels are at fault.
        string lost = Save(rig, new MatchTest { LevelName = "gone", Actions = record.Actions, FinalState = record.FinalState });
        string bare = Save(rig, new MatchTest { LevelName = "bare", Actions = record.Actions, FinalState = record.FinalState });
        // Announced before the file is written, because the store may read it and log the error at
        // any later step.
        rig.Host.ExpectError("torn.test could not be read");
        File.WriteAllText(Path.Combine(TestsManager.TestsDirectory, "torn.test"), "{\"LevelName\":");
        WaitFor(rig, () => TestsManager.Instance.Problems.ContainsKey("torn.test"));
        // The good test comes last, so it plays only if the list goes on past the four that
        // cannot. They are a level that is gone, one that is refused, a test never saved and a
        // file that cannot be read.
        TestsManager.Instance.Save(new Playlist { VisualName = "Evening", Tests = [lost, bare, "no such test", "torn", good] }, "evening");
        WaitFor(rig, () => TestsManager.Instance.Playlists.ContainsKey("evening"));
        rig.Host.ExpectError("\"gone\" of the test is not in the library");
        rig.Host.ExpectError("\"bare\" of the test cannot be played. The tier has no marble colours.");
        rig.Host.ExpectError("no such test");

        rig.PlayerModule.PlayPlaylist("evening");
        // The active playlist becomes null when the list has ended.
        rig.Host.RunUntil(() => rig.PlayerModule.ActivePlaylist == null, 120);

        WaitFor(rig, () => TestsManager.Instance.Results.ContainsKey(good));
        Assert.True(TestsManager.Instance.Results[good].Result.Success);
        // A test that could not play gets no result at all, not a failed one.
        Assert.False(TestsManager.Instance.Results.ContainsKey(lost));
        Assert.False(TestsManager.Instance.Results.ContainsKey(bare));
        Assert.False(rig.IsLevelRunning);
        Assert.Equal(0, rig.PlayerModule.ActiveTestIndex);

        // The editor names every test that did not play, once, when the list ends.
        var said = Assert.Single(rig.Refusals);
        // The four are lost, bare, no such test and torn; a test that played is not counted here,
        // whatever its verdict.
        Assert.StartsWith("Of the playlist \"Evening\", 4 of 5 tests could not play:\n", said, StringComparison.Ordinal);
        Assert.Contains("torn: torn.test could not be read and is kept as it is.", said, StringComparison.Ordinal);
        Assert.Contains("\"gone\" of the test is not in the library", said, StringComparison.Ordinal);
        Assert.Contains("The tier has no marble colours.", said, StringComparison.Ordinal);
        Assert.Contains("no such test: There is no recorded test no such test.", said, StringComparison.Ordinal);

        // Played alone, it says so at once.
        rig.PlayerModule.PlayTest(lost);
        // The playlist has already left one refusal, so the second is the one from this test.
        rig.Host.RunUntil(() => rig.Refusals.Count == 2, 120);
        Assert.Equal($"The test {lost} could not play: The level \"gone\" of the test is not in the library.", rig.Refusals[1]);
    }

    [Fact]
    public void A_replay_keeps_a_damaged_result_of_its_test_beside_the_new_one_and_says_so()
    {
        using var rig = new PlayTestRig();
        // The byte 0xFF occurs in no valid UTF-8 text, so copying the file as text would change
        // it; the kept file has to match byte for byte.
        byte[] damaged = [0x7B, 0x22, 0x52, 0x65, 0x73, 0x00, 0xFF];
        // Takes the name ending in .damaged beforehand, so the damaged result has to go to the
        // next one, .damaged-2, and the older file stays as it is.
        var (name, resultFile) = ReplayOverDamagedResult(rig, damaged, resultFile => File.WriteAllBytes(resultFile + ".damaged", [1, 2, 3]));

        WaitFor(rig, () => TestsManager.Instance.Results.ContainsKey(name));
        Assert.True(TestsManager.Instance.Results[name].Result.Success);
        Assert.Equal(damaged, File.ReadAllBytes(resultFile + ".damaged-2"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(resultFile + ".damaged"));
        // The new result is written, so the news of it is no refusal.
        Assert.Empty(rig.Refusals);
        Assert.StartsWith($"{name}.result could not be read; it is kept as {name}.result.damaged-2 and the new result is written.",
            Assert.Single(rig.Notices), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_result_kept_aside_is_named_to_the_designer_when_the_new_result_cannot_be_written()
    {
        using var rig = new PlayTestRig();
        // A directory under the temporary name blocks the new result, while the damaged one can
        // still be moved aside.
        var (name, resultFile) = ReplayOverDamagedResult(
            rig, "{ broken"u8.ToArray(), resultFile => Directory.CreateDirectory(resultFile + Quillbrook.Platform.Storage.SafeFile.TemporaryExtension));

        Assert.Equal("{ broken", File.ReadAllText(resultFile + ".damaged"));
        // Nothing new was stored, so this is told as a refusal and not as a notice, and it still
        // says where the old result went.
        Assert.StartsWith($"The result of {name} was not saved: {name}.result could not be read; it is kept as {name}.result.damaged and the new result could not be written.",
            Assert.Single(rig.Refusals), StringComparison.Ordinal);
        Assert.Empty(rig.Notices);
        // The log must not claim a written result either.
        Assert.DoesNotContain(rig.Host.Logged, entry => entry.Message.Contains("the new result is written", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover both sizes far too large, a negative one, one just above the limit of 64, and
    /// zero. A board of 30000 x 30000 would have 900 million places, so it has to be refused before
    /// arrays of that size are made.
    /// </summary>
    [Theory]
    [InlineData(30000, 30000)]
    [InlineData(-3, 6)]
    [InlineData(6, 65)]
    [InlineData(0, 6)]
    public void A_stored_board_of_a_size_no_board_has_is_refused_at_once(int rows, int columns)
    {
        using var rig = new PlayTestRig();
        rig.AddLevel("lane", Tier(30));
        var record = new MatchTest
        {
            LevelName = "lane",
            FinalState = new TestLevelState { ScreenState = new TestLevelTierState { MaxRowCount = rows, MaxColCount = columns } },
        };
        var player = rig.PlayerModule.Player;

        var refused = Assert.Throws<InvalidOperationException>(() =>
            player.Preview(new MatchTestData("t", record), null, -1, false, rig.Engine));

        Assert.Equal($"The stored board is {rows} x {columns}; a board has 1 to 64 rows and columns.", refused.Message);
        // The refusal comes before anything changes: the player has not entered its preview and no
        // level has been started.
        Assert.NotEqual(TestPlayer.PlayerState.Preview, player.State);
        Assert.False(rig.IsLevelRunning);
    }

    [Fact]
    public void A_playlist_stored_with_no_list_plays_nothing_and_says_so()
    {
        using var rig = new PlayTestRig();
        // No test is saved through the manager here, so the folder may not exist yet.
        Directory.CreateDirectory(TestsManager.TestsDirectory);
        File.WriteAllText(Path.Combine(TestsManager.TestsDirectory, "empty.playlist"), """{"VisualName":"Empty","Tests":null}""");
        // A null list is still readable JSON, so the playlist is listed like any other and is
        // refused only when it is played.
        WaitFor(rig, () => TestsManager.Instance.Playlists.ContainsKey("empty"));
        rig.Host.ExpectError("holds no test");

        rig.PlayerModule.PlayPlaylist("empty");
        rig.Host.Step();

        Assert.Null(rig.PlayerModule.ActivePlaylist);
        // The player never leaves its waiting state, as there is no test to start.
        Assert.Equal(TestPlayer.PlayerState.Waiting, rig.PlayerModule.Player.State);
        Assert.Equal("The playlist \"Empty\" holds no test: add some with its Edit button.", Assert.Single(rig.Refusals));
    }

    // Records a test, leaves a damaged result of it, and replays it; prepare is given the result's path before the replay.
    private static (string Name, string ResultFile) ReplayOverDamagedResult(PlayTestRig rig, byte[] damaged, Action<string> prepare)
    {
        rig.AddLevel("lane", Tier(30));
        string name = Save(rig, rig.Record("lane", moves: 2));
        var resultFile = Path.Combine(TestsManager.TestsDirectory, name + TestsManager.ResultExtension);
        // The result file shares the name of its test, so the replay finds the damaged one exactly
        // where it has to write its own.
        File.WriteAllBytes(resultFile, damaged);
        // Runs after the damaged file is in place and before the replay, so the caller can block
        // or occupy names next to it.
        prepare(resultFile);
        rig.Host.ExpectError(name + ".result could not be read");

        rig.PlayerModule.PlayTest(name);
        rig.Host.RunUntil(() => rig.PlayerModule.Player.State == TestPlayer.PlayerState.Finished, 120);
        return (name, resultFile);
    }

    /// <summary>
    /// Saves under a generated name and returns only when the store lists the test, so callers can
    /// use the name at once.
    /// </summary>
    private static string Save(PlayTestRig rig, MatchTest record)
    {
        string name = TestsManager.GenerateTestName();
        TestsManager.Instance.Save(record, name);
        WaitFor(rig, () => TestsManager.Instance.Tests.ContainsKey(name));
        return name;
    }

    /// <summary>
    /// Waits by the real clock, since files reach the store in real time and not in the host's.
    /// Each round sleeps briefly and steps the host, and after 10 seconds the test fails instead of
    /// hanging.
    /// </summary>
    private static void WaitFor(PlayTestRig rig, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The store did not follow the folder.");
            Thread.Sleep(10);
            rig.Host.Step();
        }
    }
}
