/*
 * Plays the sample level from opening to result card and into a second game, through the same
 * screen a player uses. The test follows progress by counting log entries, lets a bot play through
 * a board driver, and then clicks the replay button. The seeds are chosen together with the bot's
 * style, so changing either can change the expected end.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Desktop.Sample;
using Quillbrook.Platform.Controls;
using Quillbrook.Support.Board;

namespace Quillbrook.Desktop.Tests;

public sealed class SampleLevelTests : IDisposable
{
    private const string Opened = "is open";

    private readonly TestHost host = new(frameRate: 20);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(BotStyle.GoalSeeking, "won", 1)]
    [InlineData(BotStyle.Random, "lost", 2)]
    public void The_sample_level_is_played_with_the_pointer_to_its_end_and_then_afresh(
        BotStyle style, string end, int seed)
    {
        SampleLevel.Open(seed);
        host.RunUntil(() => Count(Opened) == 1);
        var board = new BoardDriver(host, Stage.FindOfType<M3EngineLine>()!);
        var screen = Stage.FindOfType<SampleScreen>()!;
        host.Screenshot("sample-level-open");

        bool isWon = new Bot(board, style, seed).Play();
        host.RunUntil(() => screen.Notice.IsShown);

        // The card closes a list whose last pieces have all arrived.
        Assert.Equal(end == "won", isWon);
        Assert.False(screen.Flights.AnyFlying);
        Assert.Contains(host.Logged, entry => entry.Message == $"The level is {end}");
        host.Run(0.5f);
        host.Screenshot($"sample-level-{end}");

        host.Click(Stage.Find("Play Again")!.Box.ScreenRect.Center);
        // The log keeps the entry from the first opening, so the second game has started when the
        // count reaches 2.
        host.RunUntil(() => Count(Opened) == 2 && board.IsPlayerTurn);
        Assert.False(screen.Notice.IsShown);
        Assert.Equal(20, board.Engine.GetTurnLimit);
    }

    private int Count(string text) => host.Logged.Count(entry => entry.Message.Contains(text, StringComparison.Ordinal));
}
