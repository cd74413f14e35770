/*
 * Plays one move or booster on a small board and compares the names of the sounds that the host
 * recorded with a short list written in the test data. Open lays the two pieces under test side by
 * side at (2, 2) and (2, 3), lets the board come to rest and empties the record. The test then
 * makes its input, and AssertHeard settles the board and counts. The strategy passed to Open
 * decides which input sets a bonus off: a swap, one tap, or two taps or a chain.
 */
using System.Globalization;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;
using Quorvi.Shared.Audio;

namespace Quillbrook.Board.Tests.Engine;

/// <summary>
/// What each bonus, pair of bonuses and booster is heard as. A sound is named with the least number of times that it
/// plays, as "bonus_line_used*2"; a cascade afterwards may add more.
/// </summary>
public sealed class BonusSoundTests
{
    /// <summary>
    /// Two rows of eight. Open uses it once above the tested row and twice below, with one more row
    /// between, which makes a board of eight rows and puts the tested row at index 2.
    /// </summary>
    private const string Filler = "R G B Y P O R G|B Y P O R G B Y";

    /// <summary>
    /// Being a constant, this can be interpolated into the attributes below; it stands for three
    /// separate names once AssertHeard splits it at the spaces.
    /// </summary>
    private const string Kite = "bonus_kite_used bonus_kite_hit kite_destroy";

    [Theory]
    [InlineData("hspring", "R", "bonus_line_used")]
    [InlineData("vspring", "R", "bonus_line_used")]
    [InlineData("kite", "R", Kite)]
    [InlineData("lightning+R", "R", "bonus_lightning_used*3")]
    [InlineData("bomb3", "R", "bonus_bomb_used evobomb_3_destroy")]
    [InlineData("hspring", "vspring", "bonus_line_used*2")]
    [InlineData("hspring", "kite", $"{Kite} bonus_line_used")]
    [InlineData("kite", "kite", $"{Kite} bonus_kite_hit*2")]
    [InlineData("kite", "bomb3", $"{Kite} bonus_bomb_used")]
    [InlineData("lightning+R", "hspring", "bonus_lightning_used*3 bonus_line_used*3")]
    [InlineData("lightning+R", "kite", $"bonus_lightning_used*3 {Kite}")]
    [InlineData("lightning+R", "lightning+B", "bonus_lightning_used*10")]
    [InlineData("bomb3", "bomb3", "bonus_bomb_used")]
    [InlineData("bomb3", "hspring", "bonus_line_used*6")]
    public void A_swapped_bonus_is_heard_by_its_own_sounds(string first, string second, string sounds)
    {
        using var board = Open(MatchStrategyType.Swap, first, second);
        // The drag ends on the second piece, so with an ordinary marble there the bonus fires by
        // itself, and with a bonus there the pair is combined.
        board.Drag((2, 2), (2, 3));
        AssertHeard(board, sounds);
    }

    /// <summary>
    /// The click touches only (2, 2), yet hspring beside vspring still expects two line sounds, so
    /// the neighbouring bonus must take part without being touched.
    /// </summary>
    [Theory]
    [InlineData("hspring", "R", "bonus_line_used")]
    [InlineData("kite", "R", Kite)]
    [InlineData("lightning+R", "G", "bonus_lightning_used")]
    [InlineData("bomb3", "R", "bonus_bomb_used evobomb_3_destroy")]
    [InlineData("kite", "hspring", $"{Kite} bonus_line_used")]
    [InlineData("hspring", "vspring", "bonus_line_used*2")]
    [InlineData("bomb3", "bomb3", "bonus_bomb_used")]
    [InlineData("bomb3", "hspring", "bonus_line_used*6")]
    [InlineData("lightning+R", "kite", $"bonus_lightning_used {Kite}")]
    [InlineData("lightning+R", "lightning+B", "bonus_lightning_used*10")]
    public void A_tapped_bonus_is_heard_by_its_own_sounds(string first, string second, string sounds)
    {
        using var board = Open(MatchStrategyType.Tap2, first, second);
        board.Click(2, 2);
        AssertHeard(board, sounds);
    }

    [Theory]
    [InlineData("bomb2", "R", "bonus_bomb_used evobomb_2_destroy")]
    [InlineData("bomb3", "R", "bonus_bomb_used evobomb_3_destroy")]
    [InlineData("bomb4", "R", "bonus_bomb_used evobomb_4_destroy")]
    [InlineData("hspring", "R", "bonus_line_used")]
    [InlineData("kite", "R", Kite)]
    public void A_bonus_tapped_twice_in_the_chain_mode_is_heard_by_its_own_sounds(
        string first, string second, string sounds)
    {
        using var board = Open(MatchStrategyType.Line, first, second);
        board.Click(2, 2);
        // Here one click is not the whole input: the board runs for a moment between the two, so
        // they arrive as separate taps on the same cell.
        board.Host.Run(0.2f);
        board.Click(2, 2);
        AssertHeard(board, sounds);
    }

    [Fact]
    public void Chained_bombs_are_heard_as_bombs_and_as_the_kites_that_they_release()
    {
        using var board = Open(MatchStrategyType.Line, "bomb2", "bomb3");
        board.Drag((2, 2), (2, 3));
        AssertHeard(board, $"bonus_bomb_used*2 evobomb_2_destroy evobomb_3_destroy {Kite} bonus_kite_hit*2");
    }

    [Theory]
    [InlineData(M3BoosterKind.Shovel, "booster_shovel_used")]
    [InlineData(M3BoosterKind.Lightning, "booster_lightning_used")]
    [InlineData(M3BoosterKind.Cross, "booster_cross_used")]
    [InlineData(M3BoosterKind.Shuffle, "booster_shuffle_used")]
    public void A_booster_is_heard_by_its_own_sound(M3BoosterKind kind, string sounds)
    {
        using var board = Open(MatchStrategyType.Swap, "R", "G");
        board.Engine.SelectBooster(kind);
        // With the booster selected first, this click aims it at the P in row 3, away from the two
        // pieces passed to Open, which are plain marbles here.
        board.Click(3, 3);
        AssertHeard(board, sounds);
    }

    private static BoardFixture Open(MatchStrategyType mode, string first, string second)
    {
        var board = BoardFixture.Play(
            new TestTier($"{Filler}|P O {first} {second} Y P O R|G B Y P O R G B|{Filler}|{Filler}")
            {
                Colors = "RGBYPO",
                Refill = true,
            },
            mode);
        board.Host.Run(0.5f);
        // Clearing must come after the opening run and before the test's first input; otherwise
        // sounds played while the board opened would count towards the move.
        board.Host.SoundsPlayed.Clear();
        return board;
    }

    /// <summary>
    /// Checks lower bounds only: a sound that is heard but not listed does not fail the test, nor
    /// does one heard more often than asked.
    /// </summary>
    private static void AssertHeard(BoardFixture board, string sounds)
    {
        board.Settle();
        var heard = board.Host.SoundsPlayed;
        foreach (var sound in sounds.Split(' '))
        {
            // "bonus_line_used*2" splits in two and asks for 2; "evobomb_3_destroy" has no star,
            // so the pattern does not match and it asks for 1.
            var (name, times) = sound.Split('*') is [var n, var t]
                ? (n, int.Parse(t, CultureInfo.InvariantCulture))
                : (sound, 1);
            // Looks the name up among the required clips first, so a misspelt name in the test
            // data is told apart from a sound that was not played.
            Assert.True(AudioManagerSettings.Required.TryFind(name, out _), $"No clip \"{name}\" in the content");
            Assert.True(
                heard.Count(clip => clip == name) >= times,
                $"\"{name}\" heard {heard.Count(clip => clip == name)} times, not {times}: {string.Join(", ", heard)}");
        }

        Assert.True(board.IsPlayerTurn);
    }
}
