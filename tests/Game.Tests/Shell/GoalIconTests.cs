using Quillbrook.Board.Model;
using Quillbrook.Platform.Assets;
using Velmor.Match;

namespace Quillbrook.Game.Tests.Shell;

public sealed class GoalIconTests
{
    [Fact]
    public void Every_goal_has_a_picture_of_its_own_that_fits_the_strip_and_the_lose_offer()
    {
        using var game = new ShellGame();
        var engine = game.PlayFirstClue();
        var ui = (MatchUI)MatchDependencies.Required.UI!;

        // The three marble goals show the marble of their colour, so one of them stands for all.
        var kinds = Enum.GetValues<M3TaskKind>().Where(kind => kind is not (M3TaskKind.None or M3TaskKind.FooDummy
            or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree or M3TaskKind.PseudoMarble));
        var icons = kinds.ToDictionary(
            kind => kind, kind => GoalIcons.Get(kind, kind == M3TaskKind.MarbleOne ? M3Color.Marble3 : M3Color.None));
        Assert.DoesNotContain(icons, pair => ReferenceEquals(pair.Value, Sprites.Get("coin")));
        Assert.Equal(icons.Count, icons.Values.Distinct().Count());

        // A shape of one colour shows that colour's animal; of any colour, plain tiles.
        Assert.Equal("shape_t_3", GoalIcons.Get(M3TaskKind.TetrisT, M3Color.Marble3).Name);
        Assert.Equal("shape_t", GoalIcons.Get(M3TaskKind.TetrisT, M3Color.Random).Name);

        // Three goals, one a cover and one a cell, with counts of three figures.
        ui.InfoPanel.ResetTasks();
        engine.Tasks.Clear();
        foreach (var (kind, color) in new[] { (M3TaskKind.MarbleOne, M3Color.Marble3), (M3TaskKind.Vine, M3Color.None), (M3TaskKind.Ground, M3Color.None) })
        {
            engine.Tasks[kind] = new M3Task { targetProgress = 120, color = color };
            ui.InfoPanel.AddTask(kind, engine.Tasks[kind]);
        }

        game.Host.Step(2);
        var strip = ui.InfoPanel.Node.Box.ScreenRect;
        Assert.All(ui.InfoPanel.Counters.Values, counter => AssertInside(strip, counter.Icon.Node, counter.Left.Node));
        Assert.Same(icons[M3TaskKind.Vine], ui.InfoPanel.Counters[M3TaskKind.Vine].Icon.Sprite);

        ui.ShowPreLoseScreen();
        var goals = game.Find("Goals", game.WaitForPopup("lose").Node)!;
        Assert.Equal(3, goals.Children.Count(child => child.Active));
        Assert.All(goals.Children, item => AssertInside(goals.Box.ScreenRect, item.Children.ToArray()));
        Assert.Same(icons[M3TaskKind.Vine], game.Find("Icon", goals.Children[1])!.Get<Image>()!.Sprite);
        game.Host.Screenshot("shell_lose_goals");
    }

    // To a hundredth of a pixel: a panel's edge and a part's that meet it may differ in the last digits of the sums.
    private static void AssertInside(Rect panel, params Node[] parts) =>
        Assert.All(parts, part =>
        {
            var rect = part.Box.ScreenRect;
            Assert.True(
                rect.X >= panel.X - 0.01f && rect.Y >= panel.Y - 0.01f && rect.XMax <= panel.XMax + 0.01f && rect.YMax <= panel.YMax + 0.01f,
                $"{part.Name} at {rect} goes out of {panel}");
        });
}
