using Quillbrook.Game.Tests.Shell;
using Velmor.Meta.ViewModels;

namespace Quillbrook.Game.Tests.Story;

public sealed class WorldScreenTests
{
    [Fact]
    public void A_new_player_hears_the_intro_then_sees_the_first_clues()
    {
        using var game = new ShellGame();
        var walker = new StoryWalker(game);
        Assert.Null(game.Profile.ActiveDialog);

        // Asked for again, the intro plays again.
        game.Profile.ActiveDialog = ProfileModel.IntroDialogIndex;
        game.Host.RunUntil(() => walker.Ui.ActiveDialogs.Count > 0);
        game.Host.Run(1.5f);
        game.Host.Screenshot("world_intro");
        walker.Settle();
        game.Host.Run(1);
        game.Host.Screenshot("world_home");
        Assert.Null(game.Profile.ActiveDialog);
        Assert.IsType<LocationViewModel>(walker.Story.Location);
    }
}

