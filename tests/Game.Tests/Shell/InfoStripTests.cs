/*
 * Checks the match screen's strip of level, moves and caption at two screen sizes, each with its
 * own language. The test measures the strip in ordinary play, then arranges the goals so that one
 * move wins the level, and measures it again when the final blow has replaced the moves with
 * coins. AssertClear does the measuring both times.
 */
namespace Quillbrook.Game.Tests.Shell;

public sealed class InfoStripTests
{
    /// <summary>Canvas units of the strip's brass frame and of the plate's rim, inside which their words must stay.</summary>
    private const float Frame = 25;
    private const float Rim = 10;

    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(1920, 1080, "Russian")]
    public void The_moves_stand_clear_in_the_strip_and_the_final_blow_shows_its_coins_as_a_bonus(int width, int height, string locale)
    {
        using var game = new ShellGame();
        Localization.Required.SetLocale(locale);
        game.Profile.LevelIndex = 26;
        var engine = game.PlayFirstClue();
        game.Host.Resize(width, height);
        var strip = ((Velmor.Match.MatchUI)MatchDependencies.Required.UI!).InfoPanel;
        var caption = game.Find("Moves Caption", strip.Node)!.Require<Label>();
        game.Host.Run(0.5f);
        game.Host.Screenshot($"match-strip-{width}x{height}-{locale}");
        AssertClear(strip, caption);
        Assert.Equal(L10N.GetString("match/moves"), caption.Text);

        // The next move meets the last goal, and the moves left go off as the final blow.
        var last = engine.Tasks.Values.First(task => task.color != Quillbrook.Board.Model.M3Color.None);
        // The move must hit at least two pieces of the last goal's colour, so that it is sure to
        // advance that goal; a hit on an empty cell counts for nothing.
        var move = new MoveFinder(engine).FindAll()
            .First(found => found.Hits.Count(hit => engine.GetElementAt(hit.Row, hit.Column)?.color == last.color) >= 2);
        foreach (var task in engine.Tasks.Values)
        {
            // Other goals get a target equal to their progress and are thereby met, while the last
            // lacks one: at a progress of 4 its target becomes 5.
            task.targetProgress = task == last ? task.curProgress + 1 : task.curProgress;
        }

        new BoardDriver(game.Host, engine).Start(move);
        game.Host.RunUntil(() => caption.Text == L10N.GetString("match/final_blow"), maxSeconds: 15, what: "the final blow");

        // The message that the level is won arrives with it, in the frame after the final blow's first round.
        game.Host.Step();
        Assert.NotNull(game.Popup("win_message"));
        game.Host.Run(0.5f);
        game.Host.Screenshot($"match-strip-final-blow-{width}x{height}-{locale}");
        AssertClear(strip, caption);
        Assert.Equal(L10N.GetString("match/final_blow"), caption.Text);
        // Makes sure the two captions differ in this language; if they were equal, the wait for
        // the final blow would have ended at once and proved nothing.
        Assert.NotEqual(L10N.GetString("match/moves"), caption.Text);
        Assert.Equal(
            $"<sprite name=coin> {strip.FinalBlowCoins.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            strip.MovesLabel.Text);
    }

    private static void AssertClear(Velmor.Match.InfoPanel strip, Label caption)
    {
        var words = new[] { strip.LevelLabel, caption, strip.MovesLabel };
        foreach (var label in words)
        {
            var holder = label.Node.Parent!;
            var outer = holder.Box.ScreenRect;
            // Frame and Rim are in canvas units but the rectangles are in screen pixels, so the
            // rim is scaled by the holder's height: a plate 100 units high drawn 150 pixels high
            // turns a rim of 10 into 15.
            var rim = (holder == strip.Node ? Frame : Rim) * outer.Height / holder.Box.Height;
            var inside = new Rect(outer.X + rim, outer.Y + rim, outer.Width - (2 * rim), outer.Height - (2 * rim));
            var box = label.Node.Box.ScreenRect;
            // The far corner is drawn in by a hundredth of a pixel, so a box that ends exactly on
            // the edge still passes.
            Assert.True(inside.Contains(box.Min) && inside.Contains(box.Max - new Vector2(0.01f)), $"{label.Node.Name} {box} leaves {inside}");

            // At its full size: nothing is squeezed to fit.
            Assert.True(label.PreferredSize.X <= label.Node.Box.Width + 0.5f, $"{label.Node.Name} \"{label.Text}\" is too wide: {label.PreferredSize.X} in {label.Node.Box.Width}");
            Assert.True(label.PreferredSize.Y <= label.Node.Box.Height + 0.5f, $"{label.Node.Name} \"{label.Text}\" is too tall: {label.PreferredSize.Y} in {label.Node.Box.Height}");
        }

        for (var i = 0; i < words.Length; i++)
        {
            // Starting after i compares each pair once and no label with itself: three labels make
            // three pairs.
            for (var j = i + 1; j < words.Length; j++)
            {
                Assert.False(
                    words[i].Node.Box.ScreenRect.Overlaps(words[j].Node.Box.ScreenRect),
                    $"{words[i].Node.Name} runs into {words[j].Node.Name}");
            }
        }
    }
}
