using Quillbrook.Board.Engine;
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Platform.Tweening;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

/// <summary>The practice on a throwaway board, played beside a board that is in the middle of its level.</summary>
public sealed class PracticeBoardTests
{
    private const string Rows = "R R G R|G B R B|B Y P O|Y P O B";

    [Fact]
    public void A_practice_plays_to_its_win_and_leaves_the_game_as_it_found_it()
    {
        using var board = BoardFixture.Play(Rows);
        board.Swap(0, 2, 1, 2);
        board.Host.SoundsPlayed.Clear();
        M3EngineRandom.Instance.SetSeed(5);
        (Rand.Source, Rand.Seeds) = (new Random(6), new Random(7));
        var before = Snapshot.Take();

        var outcome = PracticeBoard.Play();
        var after = Snapshot.Take();

        Assert.True(outcome is { IsWon: true, MovesMade: > 0 }, $"The practice played {outcome?.ToString() ?? "nothing"}.");
        Assert.Equal(before, after);
        Assert.Equal(Draws(new Random(5)), Draws(M3EngineRandom.Instance));
        Assert.Equal(Draws(new Random(6)), Draws(Rand.Source));
        Assert.Equal(Draws(new Random(7)), Draws(Rand.Seeds));
        Assert.Empty(board.Host.SoundsPlayed);

        // Components that were made and gone before their start leave nothing for the next frame to trip on.
        board.Host.Step();
    }

    // A board stopped mid-move while the practice plays must go on exactly as it would have without it: the same
    // pieces from its random source, the same sounds, none of its tweens lost.
    [Fact]
    public void A_board_left_mid_move_plays_on_as_if_there_had_been_no_practice()
    {
        Assert.Equal(PlayOn(practise: false), PlayOn(practise: true));
    }

    private static (string Rows, string Sounds) PlayOn(bool practise)
    {
        using var board = BoardFixture.Play(Rows);
        board.Start(new MoveFinder(board.Engine).FindAll()[0]);
        board.Host.RunUntil(() => board.Engine.GameState != M3EngineLine.M3GameState.PlayerTurn);
        board.Host.Step(3);
        if (practise)
        {
            Assert.NotNull(PracticeBoard.Play());
        }

        board.Settle();
        board.Play(new MoveFinder(board.Engine).FindAll()[0]);
        return (board.Rows, string.Join(", ", board.Host.SoundsPlayed));
    }

    private static int[] Draws(Random source) => [.. Enumerable.Range(0, 8).Select(_ => source.Next())];

    private sealed record Snapshot(
        M3EngineLine? Shared, (M3LevelKind, int, int) Level, string Scenes, int LiveTweens, Node Container, float TimeScale)
    {
        public static Snapshot Take() => new(
            M3EngineLine.SharedEngine,
            (M3EngineLine.LevelKind, M3EngineLine.LevelIndex, M3EngineLine.TierIndex),
            string.Join("; ", Stage.Scenes.Append(Stage.Persistent).Select(scene => $"{scene.Name}: {string.Join(", ", scene.Roots.Select(root => root.Name))}")),
            Tweens.ActiveCount,
            ViewPool.Shared.Container,
            Clock.TimeScale);
    }
}
