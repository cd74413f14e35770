/*
 * Does the work of each step that MainSequenceStateMachine announces. OnStateChanged hands a step
 * the callback that enters the next one; the step calls it at once when it has nothing to do, or
 * later from a routine, a popup, a dialogue or a flight. Some steps jump with SetState instead.
 * The steps share pendingReward, which GiveReward fills, ProcessResearch and ProcessShowResearch
 * read to tell whether this entry brought a win, and ProcessTransition clears. Progress is saved
 * along the way, so that an interrupted sequence can be taken up on the next entry.
 */
using System.Collections;
using Velmor.Game.ViewModels;
using Velmor.UI;
using State = Velmor.Meta.ViewModels.MainSequenceStateMachine.State;

namespace Velmor.Meta.ViewModels;

public sealed partial class StoryGameViewModel
{
    /// <summary>
    /// Seconds that a tick just stamped in stays in view, at rest, before the story goes on: what comes next, the case
    /// book, the way to the next place, a dialogue or the next page, covers it, and a stamp gone before it is taken in
    /// is not seen at all.
    /// </summary>
    private const float StampRestSeconds = 1.5f;

    /// <summary>
    /// The machine raises its event synchronously, so a step that finishes at once enters the next
    /// one before its own call returns. A step that neither calls finished nor jumps stops the
    /// story there.
    /// </summary>
    private void OnStateChanged(object? sender, MainSequenceStateMachine.StateChangedEventArgs e)
    {
        // Has to come before the switch: Transition can run straight into Done, and updating
        // afterwards would disable the commands again with the older state.
        UpdateCanExecute(e.NewState);
        var finished = e.OnStateFinished ?? (() => { });
        switch (e.NewState)
        {
            case State.Loading: routineRunner.StartRoutine(WaitLoading(finished)); break;
            case State.Reward: GiveReward(finished); break;
            case State.Dialog: ProcessDialog(finished); break;
            case State.ResearchDone: ProcessResearch(finished); break;
            case State.ResearchReward: GiveResearchReward(finished); break;
            case State.ShowResearch: ProcessShowResearch(finished); break;
            case State.FinalDialog: ProcessFinalDialog(finished); break;
            case State.Transition: ProcessTransition(finished); break;
            case State.Done: ProcessDone(); break;
            default: throw new NotImplementedException($"There is no step {e.NewState}.");
        }
    }

    /// <summary>
    /// The player can act only in Done. The early return avoids telling the commands about a step
    /// that changes nothing for them.
    /// </summary>
    private void UpdateCanExecute(State newState)
    {
        var enabled = newState == State.Done;
        if (enabled == isCommandsEnabled)
        {
            return;
        }

        isCommandsEnabled = enabled;
        PlayCommand.TriggerCanExecuteChanged();
        SelectCharacterCommand.TriggerCanExecuteChanged();
        mainSceneViewModel.SetCommandsEnabled(enabled);
    }

    private IEnumerator WaitLoading(Action onFinished)
    {
        // Hidden from the start, so that a clue applied in GiveReward is not stamped in until
        // ShowStamp shows the location again.
        Location!.IsUiVisible = false;
        yield return null;

        // What became of the profile file is read before the story speaks: it may be why the game starts afresh.
        while (ProfileNotices.Instance.IsTelling)
        {
            yield return null;
        }

        // A new player's first dialogue starts at once, over the loading screen as it leaves.
        if (!(profile.StoryProgress!.IsStartingLocation(Story) && profile.ActiveDialog == ProfileModel.IntroDialogIndex))
        {
            while (Stage.FindScene(Velmor.Prototypes.ShellScreens.TransitionScene) is not null
                || Stage.FindScene(Velmor.Prototypes.ShellScreens.LoadingScene) is not null)
            {
                yield return null;
            }
        }

        onFinished();
    }

    private void GiveReward(Action onFinished)
    {
        // Kept in the field because later steps need to know of the win after the reward has been
        // applied.
        pendingReward = profile.PendingReward;
        // The type is tested first because a character selection throws when asked for a clue.
        if (pendingReward is { } waiting && (Location is CharacterSelectViewModel || Location?.GetClueViewModel(waiting.ClueId) is null))
        {
            // Only a hand-edited or older profile holds a reward for a clue that its location lacks.
            var where = profile.StoryProgress?.LocationId;
            Log.Warning($"The profile holds a reward for clue {waiting.ClueId}, which the location \"{where}\" does not have; it is passed over.");
            // The copy is requested before the reward is dropped, while the profile still holds
            // it.
            userDataManager.KeepCopyOfDefault($"its reward for clue {waiting.ClueId} is not at the location \"{where}\"");
            profile.PendingReward = null;
            pendingReward = null;
        }

        var oldProgress = mainSceneViewModel.CaseProgress;
        // Without a reward to apply, the step jumps rather than calling onFinished. A research
        // reward still due comes first, then a dialogue left open, and otherwise the research
        // display.
        if (!profile.TryApplyPendingReward(out var clueId))
        {
            if (IsResearchRewardDue())
            {
                stateMachine.SetState(State.ResearchReward);
            }
            else if (profile.ActiveDialog.HasValue)
            {
                stateMachine.SetState(State.Dialog);
            }
            else
            {
                stateMachine.SetState(State.ShowResearch);
            }

            return;
        }

        var reward = pendingReward!;
        var newProgress = profile.GetCurrentCaseProgress(Story);
        // The profile already includes the reward, but the counters keep the old values until the
        // icons land. With 120 coins after a reward of 20, the counter shows 100 and returns to
        // 120 when the coins arrive.
        mainSceneViewModel.Coins = profile.Coins - reward.Coins;
        mainSceneViewModel.CaseProgress = oldProgress;
        var clue = Location!.GetClueViewModel(clueId)!;
        if (Location.GetDialogue(clueId) is not null)
        {
            // Stored before the save, so that a game closed during the flight still has the
            // dialogue to play on a later entry.
            profile.ActiveDialog = clueId;
        }

        Save();
        ClueChain = NewClueChain();
        FlyingReward = new FlyingRewardViewModel(
            clue,
            mainSceneViewModel,
            reward.Coins,
            () => routineRunner.StartRoutine(ShowStamp(onFinished)),
            () => mainSceneViewModel.Coins += reward.Coins,
            () =>
            {
                ClueChain?.ShowLastCollected();
                mainSceneViewModel.CaseProgress = newProgress;
            },
            waitForClue: true);
    }

    /// <summary>
    /// Brings the leads back once the reward has landed, so that the clue won is seen stamped on its slot before the story
    /// goes on: a dialogue or the way to the next place that follows would keep them hidden, and the stamp unseen.
    /// </summary>
    private IEnumerator ShowStamp(Action onFinished)
    {
        // Showing the location runs the refresh put off while it was hidden, and that refresh is
        // the animated one.
        Location!.IsUiVisible = true;
        // 0.9 seconds for the stamp and 1.5 at rest, 2.4 in all.
        yield return Wait.Seconds(ClueViewModel.CollectingSeconds + StampRestSeconds);
        onFinished();
    }

    /// <summary>
    /// Stays true until the items have landed and ResearchRewardGiven is set, so an interrupted
    /// payment comes up again on the next entry.
    /// </summary>
    private bool IsResearchRewardDue() =>
        !profile.StoryProgress!.ResearchRewardGiven && profile.StoryProgress.IsCurrentResearchCompleted(Story);

    /// <summary>
    /// Null for an interrogation and for a location without a chain, so callers use it with a null
    /// check.
    /// </summary>
    private TabletClueChainViewModel? NewClueChain() =>
        Story.GetClueChain(profile.StoryProgress!.LocationId) is { } chain && Story.GetLocationById(profile.StoryProgress.LocationId)!.Type != LocationType.Interrogation
            ? new TabletClueChainViewModel(chain, profile, profile.StoryProgress.ResearchRewardGiven)
            : null;

    private void ProcessDialog(Action onFinished)
    {
        if (profile.ActiveDialog is not { } active)
        {
            onFinished();
            return;
        }

        if (Location!.GetDialogue(active) is { } dialogue)
        {
            PlayDialog(dialogue, onFinished);
            return;
        }

        // The id has no dialogue here; it is cleared so that the next entry does not stop at it
        // again.
        profile.ActiveDialog = null;
        Save();
        onFinished();
    }

    private void PlayDialog(DialogueObject dialog, Action onFinished)
    {
        DialogueData script;
        try
        {
            script = dialog.Data;
        }
        catch (ContentException unreadable)
        {
            // The words between leads: the story can be played without them, and would stop for good at them.
            Log.Warning($"{unreadable.Message.TrimEnd('.')}. The story goes on without this dialogue.");
            profile.ActiveDialog = null;
            Save();
            onFinished();
            return;
        }

        Location!.IsUiVisible = false;
        dialogueService.Play(dialog.Name, script, closedByPlayer =>
        {
            // When something other than the player closes the dialogue, ActiveDialog stays set and
            // the dialogue can be played again on a later entry.
            if (closedByPlayer)
            {
                profile.ActiveDialog = null;
                Save();
            }

            onFinished();
        });
    }

    private void ProcessResearch(Action onFinished)
    {
        // The popup is only for the win that completed the research: this entry must have brought
        // a reward, and its clue must be a research clue.
        if (pendingReward is not { } reward || !profile.StoryProgress!.IsCurrentResearchCompleted(Story)
            || !Location!.LocationConfig.TryGetResearchClue(reward.ClueId, out var clue))
        {
            onFinished();
            return;
        }

        Location.IsUiVisible = false;
        var popup = new CluePopupViewModel(clue);
        popup.Closed += onFinished;
        uiService.OpenCluePopup(popup);
    }

    private void GiveResearchReward(Action onFinished)
    {
        if (!IsResearchRewardDue())
        {
            onFinished();
            return;
        }

        var progress = profile.StoryProgress!;
        // The items are drawn once and saved before they are shown, so that coming back after an
        // interruption offers the same ones instead of a new draw.
        if (progress.ResearchReward is null)
        {
            progress.ResearchReward = FixedResearchReward(progress.LocationId) ?? new ResearchRewardGenerator().Generate();
            Save();
        }

        var items = progress.ResearchReward;
        ClueChain = NewClueChain();
        // SpawnChest first plays ShowResearchFinished; when the chest has landed the popup opens,
        // and closing it sends the items to their counters.
        flyingRewardsService.SpawnChest(
            () =>
            {
                var popup = uiService.OpenResearchRewardPopup(new RewardPopupViewModel(items, modelsService.shopPackCollection.Metadata));
                popup.Closed += () => flyingRewardsService.SpawnRewards(
                    items,
                    index => PurchaseController.Instance.Apply(items[index], save: false),
                    () =>
                    {
                        progress.ResearchRewardGiven = true;
                        Save();
                        onFinished();
                    });
            },
            ShowResearchFinished);
    }

    /// <summary>The three places whose research pays what the story promises there, not a draw.</summary>
    public static PackContent[]? FixedResearchReward(string? locationId) => locationId switch
    {
        "HomeLocation" => [new PackContent { Content = Velmor.UI.Content.InfinityLives, Duration = 1800 }],
        "Ch2-Location-2-CorvanesRoom" => [new PackContent { Content = Velmor.UI.Content.Shovel, Count = 1 }],
        "case1-ch3-living_room" =>
        [
            new PackContent { Content = Velmor.UI.Content.InfinityLives, Duration = 1200 },
            new PackContent { Content = Velmor.UI.Content.EndlessShovel, Duration = 900 },
        ],
        _ => null,
    };

    private IEnumerator ShowResearchFinished()
    {
        yield return null;
        ClueChain?.ShowResearchDone();
        yield return Wait.Seconds(1);
    }

    private void ProcessShowResearch(Action onFinished)
    {
        // The tablet announces the research only on the entry that brought a win. Otherwise the
        // switch is made directly, without animation.
        if (pendingReward is not null && profile.StoryProgress!.IsNeedToShowResearchUnlock(Story))
        {
            var tablet = new TabletViewModel(Story, profile, uiService, showResearchReady: true);
            tablet.Closed += () => EndShowResearch(animate: true, onFinished);
            uiService.OpenTablet(tablet);
            return;
        }

        EndShowResearch(animate: false, onFinished);
    }

    private void EndShowResearch(bool animate, Action onFinished)
    {
        // A completed location is about to be left, so it stays as it is. Otherwise the switch
        // does nothing while the research is not ready, and the clues remain.
        if (!profile.IsLocationCompleted(Story))
        {
            Location!.IsUiVisible = true;
            Location.TrySwitchToResearch(animate);
        }

        onFinished();
    }

    private void ProcessFinalDialog(Action onFinished)
    {
        if (profile.IsNeedToShowFinalDialog(Story) && Story.GetChapter(profile.StoryProgress!.LocationId)?.FinalDialog is { } final)
        {
            PlayDialog(final, onFinished);
            return;
        }

        onFinished();
    }

    private void ProcessTransition(Action onFinished)
    {
        // Has to be cleared before the sequence can start again, since the steps of the next round
        // would take it for a new win.
        pendingReward = null;
        var result = profile.TryLocationTransition(Story);
        switch (result)
        {
            case TransitionResult.False:
                onFinished();
                break;
            case TransitionResult.EndGame:
                uiService.OpenEndGamePopup();
                // Enters Done, which makes the location visible, so it can only be hidden after
                // this call.
                onFinished();
                Location!.IsUiVisible = false;
                break;
            case TransitionResult.True:
                Save();
                Location!.IsUiVisible = false;
                var popup = uiService.OpenTransitionPopup();
                popup.Closing += () =>
                {
                    // Done handles the location held at this moment; only then is the location
                    // updated and the sequence started again from Loading. The callback onFinished
                    // is not used on this path.
                    stateMachine.SetState(State.Done);
                    UpdateLocation();
                    stateMachine.SetState(State.Loading);
                };
                break;
            default:
                throw new NotImplementedException($"There is no transition result {result}.");
        }
    }

    private void ProcessDone()
    {
        Location!.IsUiVisible = true;
        // The plain refresh settles what an animated one left: after the third win of an
        // interrogation, slots 0 to 2 give way to 3 and 4.
        Location.RefreshClues(false);
    }
}
