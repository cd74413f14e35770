namespace Quillbrook.Support.Board;

/// <summary>One seeded level of <see cref="MixedBoards"/>, played to its end by the bot.</summary>
public static class MixedGame
{
    /// <summary>Long frames get through the animations quickly; the rules do not depend on them.</summary>
    private const int FrameRate = 10;

    /// <exception cref="InvalidOperationException">The board broke an invariant, or logged an error or a warning.</exception>
    public static (int Moves, bool IsWon) Play(MatchStrategyType mode, int seed)
    {
        using var board = new BoardFixture(mode, seed, FrameRate);
        var choices = new Random(seed);
        board.Preboosters.AddRange(Enum.GetValues<PreboosterType>().Where(_ => choices.Next(5) == 0));
        var bot = new Bot(board.Open(MixedBoards.Create(seed)), (BotStyle)choices.Next(2), seed) { BoosterChance = 0.08 };
        bool isWon = bot.Play();

        // A kite that carries a bomb has no picture of its own, and says so.
        return board.Host.Warnings.FirstOrDefault(text => !text.Contains("for combo: EvoBomb3")) is { } warning
            ? throw new InvalidOperationException($"The game warned: {warning}")
            : (bot.MovesMade, isWon);
    }
}
