using Quillbrook.Game.Tests.Shell;
using Velmor.Meta.ViewModels;
using State = Velmor.Meta.ViewModels.MainSequenceStateMachine.State;

namespace Quillbrook.Game.Tests.Story;

/// <summary>Walks the story on the real screens as a player would: reads each dialogue, taps clues and wins their levels.</summary>
internal sealed class StoryWalker(ShellGame game)
{
    public ShellGame Game { get; } = game;

    public TestHost Host => Game.Host;

    public StoryGameViewModel Story => Stage.FindOfType<MainSceneView>()!.Story!;

    public UIController Ui => UIService.Instance.Controller;

    /// <summary>Told the name of each story popup before it is closed.</summary>
    public Action<string>? PopupSeen { get; set; }

    /// <summary>What the game tells of a profile file that it could not read or save, which a player reads and closes too.</summary>
    public static string[] ProfileNoticeNames { get; } = [.. Enum.GetValues<ProfileTrouble>().Select(trouble => new ProfileNotice(trouble, "").PopupName)];

    /// <summary>Answers dialogue lines and closes the story's popups until the world screen rests and lets the player act.</summary>
    public void Settle(float maxSeconds = 120)
    {
        Host.RunUntil(
            () =>
            {
                if (Ui.ActiveDialogs.OfType<DialoguePopup>().LastOrDefault(popup => popup.State == PopupState.Shown) is { } line)
                {
                    if (line.Text.VisibleCharacters >= line.Text.Text.Length)
                    {
                        Host.Click(Quillbrook.Platform.Rendering.Display.Size / 2);
                    }

                    return false;
                }

                foreach (var name in (string[])["clue", "research_reward", "tablet", "loc_transition", .. ProfileNoticeNames])
                {
                    if (Game.Popup(name) is { State: PopupState.Shown } popup)
                    {
                        PopupSeen?.Invoke(name);
                        Close(name, popup);
                        return false;
                    }
                }

                if (Game.Popup("end_game") is { State: PopupState.Shown })
                {
                    return true;
                }

                return Story.CurrentState == State.Done && Story.IsCommandsEnabled && Ui.ActiveDialogs.Count == 0
                    && Ui.ActivePopups.Count == 0 && Stage.FindOfType<PopupController>() is null && Stage.FindScene("Transition") is null;
            },
            maxSeconds,
            "the world screen rests");
    }

    /// <summary>Closes a popup as a player would: by its own button, or a tap.</summary>
    public void Close(string name, PopupController popup)
    {
        switch (name)
        {
            case "clue": Game.Click("clue/ok", popup.Node); break;
            case "research_reward": Game.Click("research_reward/take", popup.Node); break;
            case "tablet": Game.Click("Close", popup.Node); break;
            case var notice when ProfileNoticeNames.Contains(notice): Game.Click("profile_notice/ok", popup.Node); break;
            default: Game.Click(popup.Node.Find("Panel")!); break;
        }

        Host.Step();
    }

    /// <summary>The slot to tap next: the first playable clue, or the research.</summary>
    public Node NextTarget()
    {
        switch (Story.Location)
        {
            case CharacterSelectViewModel select:
                var index = select.Characters.First(character => !character.IsCompleted).Index;
                return Game.Find("Suspects")!.Children[index].Find("Card/Question")!;
            case LocationViewModel location when location.Research is { IsVisible: true }:
                return Game.Find("Investigate")!;
            case LocationViewModel location:
                var slot = location.Clues.FindIndex(clue => clue.CanPlay());
                Assert.True(slot >= 0, $"nothing to play at {location.LocationId}");
                return Game.Find($"Clue {slot}")!.Find("Body/Icon")!;
            default:
                throw new InvalidOperationException("There is no location.");
        }
    }

    /// <summary>Taps the next clue, starts its level and wins it at once, then comes back to the world.</summary>
    /// <param name="killAtWin">Leaves the game at the win popup, as a player who closes it there; the world never opens.</param>
    /// <returns>The coins that the win pays.</returns>
    public int WinNext(bool killAtWin = false)
    {
        while (Story.Location is CharacterSelectViewModel)
        {
            Game.Click(NextTarget());
            Settle();
        }

        var target = NextTarget();
        Game.Click(target);
        PopupController preLevel;
        try
        {
            preLevel = Game.WaitForPopup("pre_level");
        }
        catch (TimeoutException e)
        {
            Host.Screenshot("story_walker_stuck");
            var research = (Story.Location as LocationViewModel)?.Research;
            throw new TimeoutException(
                $"{e.Message} after a tap on {target.Path} at {Game.Profile.StoryProgress?.LocationId}; {Story.CurrentState} {Story.IsCommandsEnabled} "
                + $"{research?.IsVisible} {research is not null && Story.PlayCommand.CanExecute(research)} {string.Join(",", Ui.ActivePopups.Select(p => p.name))} {target.Box.ScreenRect} log {string.Join(" / ", Host.Logged.TakeLast(6).Select(entry => entry.Message))}",
                e);
        }

        Game.Click("prelevel/play", preLevel.Node);
        var engine = Game.WaitForPlay();
        engine.tutorialEngine.EnableTutorial = false;
        PopupController win;
        try
        {
            // A level of several tiers is won tier by tier.
            Host.RunUntil(
                () =>
                {
                    if (engine.GameState == M3EngineLine.M3GameState.PlayerTurn && Game.Popup("win") is null)
                    {
                        engine.CheatWinCompleteTasks();
                    }

                    return Game.Popup("win") is { State: PopupState.Shown };
                },
                what: "the level is won");
            win = Game.Popup("win")!;
        }
        catch (TimeoutException e)
        {
            Host.Screenshot("story_walker_stuck");
            throw new TimeoutException($"{e.Message} at level {Game.Profile.LevelIndex}, {Game.Profile.StoryProgress?.LocationId}: {string.Join(" / ", Host.Logged.TakeLast(8).Select(entry => entry.Message))}", e);
        }

        Host.Run(0.5f);
        var coins = Game.Profile.PendingReward!.Coins;
        if (!killAtWin)
        {
            Game.Click(win.Node);
            Game.WaitForWorld();
            Settle();
        }

        return coins;
    }
}
