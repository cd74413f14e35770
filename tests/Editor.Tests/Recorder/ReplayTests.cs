/*
 * Records bot-played games on a three-tier level and checks that playing the stored moves back
 * gives the same boards. A PlayTestRig supplies the level, the recording and the replay, and a
 * record passes through JSON wherever two rigs or two processes are involved. The replaying side
 * must add the same "lane" level under the same name before it replays. Other tests alter a record
 * before replaying it, to show which changes the comparison tolerates and which it reports.
 */
namespace Quillbrook.Editor.Tests.Recorder;

public sealed class ReplayTests
{
    /// <summary>
    /// Six rows of six cells, with a bar between rows.
    /// </summary>
    private const string Open = "? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?";

    /// <summary>
    /// ReplayProcess builds its level from this same array, so a change here reaches the recording
    /// and the replaying process together.
    /// </summary>
    internal static readonly TestTier[] Lane =
    [
        new(Open) { Goals = "R:8", Moves = 30, Colors = "RGBY" },
        new(Open) { Goals = "G:8", Moves = 30, Colors = "RGBY" },
        new(Open) { Goals = "B:60", Moves = 30, Colors = "RGBY" },
    ];

    /// <summary>
    /// After the mode come the recording rate, the replay rate and the speed: the third row records
    /// at 60 and replays at 24, ten times as fast.
    /// </summary>
    [Theory]
    [InlineData(MatchStrategyType.Swap, 60, 60, 1f)]
    [InlineData(MatchStrategyType.Swap, 60, 60, 2f)]
    [InlineData(MatchStrategyType.Swap, 60, 24, 10f)]
    [InlineData(MatchStrategyType.Swap, 30, 60, 1f)]
    [InlineData(MatchStrategyType.Tap2, 60, 60, 1f)]
    [InlineData(MatchStrategyType.Tap2, 60, 60, 2f)]
    [InlineData(MatchStrategyType.Tap2, 24, 60, 10f)]
    public void A_recording_replays_the_same_boards_at_any_speed_and_frame_rate(
        MatchStrategyType mode, int recordRate, int replayRate, float speed)
    {
        string file;
        // This rig is disposed before the replaying one is created, so only the JSON string passes
        // between them.
        using (var recording = new PlayTestRig(mode, recordRate))
        {
            recording.AddLevel("lane", Lane);
            var record = recording.Record("lane", moves: 25);
            // An empty record would replay with nothing to compare, so both lists must hold
            // something first.
            Assert.NotEmpty(record.Actions);
            Assert.NotEmpty(record.FinalState.Tiers);
            file = TestsJson.Write(record);
        }

        using var replay = new PlayTestRig(mode, replayRate);
        replay.AddLevel("lane", Lane);
        var test = new MatchTestData("lane-test", TestsJson.Read<MatchTest>(file));

        var result = replay.Replay(test, speed);

        Assert.True(result.Success, Describe(result));
        // Counted apart from Success, so that a replay which compared fewer tiers than were
        // recorded fails as well.
        Assert.Equal(test.Data.FinalState.Tiers.Count, result.TierResults.Count);
        // A replay at speed 10 must still leave the clock at normal speed when it ends.
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>
    /// Speed and rate are strings because they travel as command-line words, which the other
    /// process parses with the invariant culture.
    /// </summary>
    [Theory]
    [InlineData(MatchStrategyType.Swap, "10", "30")]
    [InlineData(MatchStrategyType.Tap2, "1", "60")]
    public void A_recording_written_by_one_process_replays_in_another(MatchStrategyType mode, string speed, string rate)
    {
        string folder = Directory.CreateTempSubdirectory("quillbrook-replay-").FullName;
        try
        {
            string file = Path.Combine(folder, "lane.test");
            // The file must be complete before the other process starts, so the recording ends and
            // its rig is disposed first.
            using (var recording = new PlayTestRig(mode))
            {
                recording.AddLevel("lane", Lane);
                File.WriteAllText(file, TestsJson.Write(recording.Record("lane", moves: 12)));
            }

            // The order has to match the list pattern in ReplayProcess.Main; otherwise it prints
            // its usage and exits with 2.
            var (exitCode, output) = ReplayProcess.RunApart(ReplayProcess.Verb, file, mode.ToString(), speed, rate);

            // Exit code 1 means the boards differ and -1 that the process ran past its three
            // minutes; the captured output becomes the failure message.
            Assert.True(exitCode == 0, output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(MatchStrategyType.Swap)]
    [InlineData(MatchStrategyType.Tap2)]
    public void Moves_that_fall_due_while_the_board_still_moves_wait_for_it_and_play_ends_at_rest(MatchStrategyType mode)
    {
        using var rig = new PlayTestRig(mode);
        rig.AddLevel("lane", Lane);
        var record = rig.Record("lane", moves: 8);

        // Every move falls due a step after the one before it, and the recording ends with the first of them, long
        // before the board has settled from the last.
        record.Actions = [.. record.Actions.Select((action, i) => action with { Time = i * Clock.FixedStep })];
        record.Length = Clock.FixedStep;

        // The final boards were stored from play at the original pace, so success means that
        // squeezing the times together changed no outcome.
        var result = rig.Replay(new MatchTestData("t", record), speed: 10);

        Assert.True(result.Success, Describe(result));
    }

    [Fact]
    public void Changing_one_stored_colour_fails_exactly_that_position()
    {
        using var rig = new PlayTestRig();
        rig.AddLevel("lane", Lane);
        var record = rig.Record("lane", moves: 6);
        var screen = record.FinalState.ScreenState!;
        var (row, col) = FirstMarble(screen);
        var marble = screen.Elements[row, col]!;
        // Picks a colour sure to differ from the stored one: R becomes G, and any other colour
        // becomes R.
        marble.Color = marble.Color == Notation.ColorOf("R") ? Notation.ColorOf("G") : Notation.ColorOf("R");

        var result = rig.Replay(new MatchTestData("t", record));

        Assert.False(result.Success);
        // Only the stored screen state was altered, so the tier comparisons still succeed and the
        // fault shows in the screen comparison alone.
        Assert.All(result.TierResults, tier => Assert.True(tier.Success));
        var different = Assert.Single(result.ScreenStateCompareResult!.DifferentElements);
        Assert.Equal(new Position(row, col), different.Position);
        // The order is kind, colour, lives, blocker; only colour may differ.
        Assert.Equal(
            (false, true, false, false),
            (different.Data.DifferentKind, different.Data.DifferentColor, different.Data.DifferentLives,
                different.Data.DifferentBlocker));
        Assert.Empty(result.ScreenStateCompareResult.DifferentCells);
    }

    [Fact]
    public void A_preview_shows_the_recorded_final_board_as_it_was_stored()
    {
        using var rig = new PlayTestRig();
        rig.AddLevel("lane", Lane);
        var record = rig.Record("lane", moves: 4);
        var player = rig.PlayerModule.Player;

        player.Preview(new MatchTestData("t", record), null, -1, false, rig.Engine);
        // The preview gets time to run before its board is captured below.
        rig.Host.Run(3);

        Assert.Equal(TestPlayer.PlayerState.Preview, player.State);
        var shown = TestLevelState.CaptureState(rig.Engine);
        var compared = TestLevelStateComparer.Compare(shown, record.FinalState.ScreenState!);
        Assert.True(compared.Success, $"{rig.Engine.GameState} {rig.Board.Rows} cells {compared.DifferentCells.Count} elements {string.Join(" ", compared.DifferentElements.Select(p => $"{p.Position}:{p.Data.DifferentKind}{p.Data.DifferentColor}{p.Data.DifferentLives}"))}");
    }

    /// <summary>
    /// Searches row by row from row 0 and throws if there is no marble, so a caller can rely on the
    /// returned position holding one.
    /// </summary>
    private static (int Row, int Col) FirstMarble(TestLevelTierState state)
    {
        for (int row = 0; row < state.MaxRowCount; row++)
        {
            for (int col = 0; col < state.MaxColCount; col++)
            {
                // The pattern also rejects a null element, so empty positions are passed over.
                if (state.Elements[row, col] is { Kind: M3ElementKind.Marble })
                {
                    return (row, col);
                }
            }
        }

        throw new InvalidOperationException("The board has no marble.");
    }

    /// <summary>
    /// The screen comparison is appended after the tiers: with two tier results, 0 and 1 are tiers
    /// and 2 is the screen, printed as "2: none" when it is null.
    /// </summary>
    private static string Describe(LevelCompareResult result) => string.Join(
        "; ",
        result.TierResults.Append(result.ScreenStateCompareResult).Select((tier, i) => tier == null ? $"{i}: none"
            : $"{i}: {string.Join(" ", tier.DifferentElements.Select(pair => pair.Position))}"
                + $" cells {string.Join(" ", tier.DifferentCells.Select(pair => pair.Position))}"));
}
