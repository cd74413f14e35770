/*
 * Drives a ProfileModel through the story built by StoryFixture and checks where it stands after
 * each step. Start puts a new profile at a named location; the transition tests then collect clues
 * with StoryFixture.CollectAll and call TryLocationTransition, whose result tells whether the
 * profile stayed, moved or reached the end. Order matters: a character is selected before the
 * transition out of an interrogation, and a location's clues are collected before leaving it. The
 * remaining tests check the pending reward and the share of a case's clues that is found.
 */
using Quillbrook.Game.Tests.StoryModel;

namespace Quillbrook.Game.Tests.Profile;

public sealed class StoryProgressTests
{
    private readonly StoryConfigModel story = StoryFixture.Create();

    [Fact]
    public void Leaving_a_location_archives_its_clues_and_calls_for_the_next_intro()
    {
        var profile = Start("L1");
        Assert.Equal(TransitionResult.False, profile.TryLocationTransition(story));
        StoryFixture.CollectAll(profile, story);
        // Cleared first, so that the intro index checked below can only come from the transition.
        profile.ActiveDialog = null;

        Assert.Equal(TransitionResult.True, profile.TryLocationTransition(story));
        Assert.Equal("L2", profile.StoryProgress!.LocationId);
        Assert.Equal([0, 1], profile.CompletedLocations!["L1"]);
        Assert.Equal(ProfileModel.IntroDialogIndex, profile.ActiveDialog);
        // The profile now stands at L2, so these clues must come from the archive and not from the
        // current progress.
        Assert.Equal([0, 1], profile.GetCollectedClues("L1"));
    }

    [Fact]
    public void An_interrogation_chapter_archives_its_order_when_the_next_chapter_questions_others()
    {
        var profile = Start("I");
        profile.SelectInterrogationCharacter(1);
        // Selecting the same character again must not count twice: the order archived at the end
        // is [1, 0], not [1, 1, 0].
        profile.SelectInterrogationCharacter(1);
        Assert.Equal(1, profile.InterrogationProgress!.CurrentCharacter);
        Assert.Equal(TransitionResult.True, profile.TryLocationTransition(story));
        Assert.Equal("Q1", profile.StoryProgress!.LocationId);

        StoryFixture.CollectAll(profile, story);
        // Q1 is done but character 0 is still to be questioned, so the final dialogue is not due
        // and the next transition leads back to I.
        Assert.False(profile.IsNeedToShowFinalDialog(story));
        profile.ActiveDialog = 3;
        Assert.Equal(TransitionResult.True, profile.TryLocationTransition(story));
        Assert.Equal(("I", 3), (profile.StoryProgress!.LocationId, profile.ActiveDialog));
        Assert.Equal(-1, profile.InterrogationProgress!.CurrentCharacter);

        profile.SelectInterrogationCharacter(0);
        profile.TryLocationTransition(story);
        StoryFixture.CollectAll(profile, story);
        Assert.True(profile.IsNeedToShowFinalDialog(story));
        Assert.Equal(TransitionResult.True, profile.TryLocationTransition(story));

        Assert.Equal("J", profile.StoryProgress!.LocationId);
        Assert.Null(profile.InterrogationProgress);
        Assert.Equal([1, 0], profile.GetInterrogationOrder("I"));
        Assert.False(profile.IsInterrogationStarted());
    }

    [Fact]
    public void The_final_dialogue_waits_for_the_last_location_of_the_last_chosen_chain()
    {
        var story = StoryFixture.Create();
        var chapter = story.GetChapter("J")!;
        chapter.FinalDialog = new DialogueObject("end");
        var profile = Start("J");
        profile.SelectInterrogationCharacter(1);
        profile.TryLocationTransition(story);
        StoryFixture.CollectAll(profile, story);
        profile.TryLocationTransition(story);
        profile.SelectInterrogationCharacter(0);
        profile.TryLocationTransition(story);
        StoryFixture.CollectAll(profile, story);

        // Both characters are chosen by now, yet the chain goes on after R1, so this transition
        // only moves along it and the next one ends the game.
        Assert.Equal("R1", profile.StoryProgress!.LocationId);
        Assert.False(profile.IsNeedToShowFinalDialog(story));
        Assert.Equal(TransitionResult.True, profile.TryLocationTransition(story));
        StoryFixture.CollectAll(profile, story);
        Assert.True(profile.IsNeedToShowFinalDialog(story));
        Assert.Equal(TransitionResult.EndGame, profile.TryLocationTransition(story));
    }

    [Fact]
    public void A_pending_reward_is_paid_once()
    {
        var profile = Start("L1");
        profile.SetCoins(100);
        // The 520 is added to the balance, 100 + 520 = 620, and clue 1 joins the collected ones.
        profile.CreateReward(1, 520);

        Assert.True(profile.TryApplyPendingReward(out var clue));
        Assert.Equal((1, 620), (clue, profile.Coins));
        Assert.Equal([1], profile.StoryProgress!.CollectedClues);
        Assert.False(profile.TryApplyPendingReward(out clue));
        Assert.Equal(-1, clue);
    }

    [Fact]
    public void Case_progress_counts_clues_and_a_case_without_any_reads_zero()
    {
        var profile = Start("L2");
        profile.CompletedLocations!["L1"] = [0, 1];
        profile.StoryProgress!.CollectedClues.Add(0);
        // Two archived clues of L1 and one collected in L2 make 3 of the 18 in the case.
        Assert.Equal(3f / 18, profile.GetCurrentCaseProgress(story));
        Assert.Equal(0, profile.GetCaseProgress(story, story.Cases[1]));

        var empty = new StoryConfigModel { Cases = [new() { Chapters = [new() { Chains = [new() { Locations = [StoryFixture.Location("E", 0)] }] }] }] };
        var stranded = Start("E");
        // With no clues to find, a plain 0f / 0 would give NaN, which does not equal 0.
        Assert.Equal(0, stranded.GetCurrentCaseProgress(empty));
    }

    private static ProfileModel Start(string location)
    {
        var profile = new ProfileModel();
        profile.ResetToDefault(ProfileModel.CurrentVersion);
        // Set after the reset, so that the reset cannot replace the chosen location.
        profile.StoryProgress = new StoryProgressModel { LocationId = location };
        return profile;
    }
}
