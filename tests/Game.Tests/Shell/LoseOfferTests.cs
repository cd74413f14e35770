/*
 * Checks what the player sees after running out of moves: which question the lose popup asks and
 * how it marks each goal. The theory feeds goal lists straight to LoseViewModel.IsClose, while the
 * facts play through a whole game on ShellGame. Those facts open the first clue, set task progress
 * by hand, force the loss with CheatLose and then read the popup's nodes. Progress has to be set
 * before CheatLose, as the popup reports the state at the loss.
 */
using Quillbrook.Board.Model;
using Velmor.Game.ViewModels;

namespace Quillbrook.Game.Tests.Shell;

public sealed class LoseOfferTests
{
    // "So close!" was said with 32 of 36 pieces still to find. Goals are "done/target" in a row.
    [Theory]
    [InlineData("4/36", false)]
    [InlineData("29/36", true)]
    [InlineData("28/36", false)]
    [InlineData("20/20 10/20", false)]
    [InlineData("18/20 15/20", false)]
    [InlineData("18/20 16/20", true)]
    [InlineData("33/36 0/0", true)]
    [InlineData("1/2 0/2", true)]
    [InlineData("0/3 0/1", false)]
    public void Out_of_moves_is_called_close_only_when_every_goal_is_four_fifths_done_or_a_few_pieces_are_missing(string goals, bool close)
    {
        var tasks = goals.Split(' ').Select(goal => goal.Split('/').Select(int.Parse).ToArray())
            .Select(pair => new M3Task { curProgress = pair[0], targetProgress = pair[1] });
        // Each goal is judged by itself: 18/20 with 15/20 is 82.5% overall, yet false because
        // 15/20 is only 75%. The other way in is by pieces missing: 1/2 with 0/2 lacks three and
        // passes, 0/3 with 0/1 lacks four and fails.
        Assert.Equal(close, LoseViewModel.IsClose(tasks));
    }

    [Fact]
    public void The_offer_says_so_close_only_when_the_goals_are_nearly_met()
    {
        using var game = new ShellGame();
        var engine = game.PlayFirstClue();
        engine.CheatLose();
        var lose = game.WaitForPopup("lose");
        game.Host.Run(0.5f);
        game.Host.Screenshot("shell_lose_far");
        Assert.Equal(L10N.Localize(LoseViewModel.QuestionKey), game.Find("Question", lose.Node)!.Get<Label>()!.Text);
        game.Click("match/lose/no", lose.Node);
        var retry = game.WaitForPopup("retry");
        game.Click("prelevel/play", retry.Node);
        // The level was started again from the retry popup, so the engine is fetched anew before
        // its tasks are changed.
        engine = game.WaitForPlay();
        foreach (var task in engine.Tasks.Values)
        {
            task.curProgress = task.targetProgress - 2;
        }

        engine.CheatLose();
        lose = game.WaitForPopup("lose");
        game.Host.Run(0.5f);
        game.Host.Screenshot("shell_lose_close");
        Assert.Equal(L10N.Localize(LoseViewModel.CloseQuestionKey), game.Find("Question", lose.Node)!.Get<Label>()!.Text);
    }

    // A goal already met was shown as "0" where the goals bar showed its tick.
    [Fact]
    public void A_goal_met_before_the_loss_shows_its_tick_and_the_others_what_is_missing()
    {
        using var game = new ShellGame();
        var engine = game.PlayFirstClue();
        var tasks = engine.Tasks.Values.ToList();
        tasks[0].curProgress = tasks[0].targetProgress;
        foreach (var task in tasks.Skip(1))
        {
            task.curProgress = 0;
        }

        engine.CheatLose();
        var lose = game.WaitForPopup("lose");
        game.Host.Run(0.5f);
        game.Host.Screenshot("shell_lose_goal_met");
        var goals = game.Find("Goals", lose.Node)!.Children;
        // Zip stops at the shorter list, so without this count a missing goal row would go
        // unnoticed.
        Assert.Equal(tasks.Count, goals.Count);
        Assert.All(goals.Zip(tasks), pair =>
        {
            var done = pair.Second.curProgress >= pair.Second.targetProgress;
            // Find under a root also returns switched-off nodes, so visibility has to be read from
            // ActiveInHierarchy.
            Assert.Equal((done, !done), (game.Find("Check", pair.First)!.ActiveInHierarchy, game.Find("Left", pair.First)!.ActiveInHierarchy));
        });
    }
}
