/*
 * Tests the story's view models directly, without a running world screen, over the small fixture
 * story. At pairs that story with a progress object at a chosen location, and a test then changes
 * the progress or calls the model and reads the resulting states. Tests that need the UI services
 * or localisation create a TestHost first and hold it to their end. The central distinction is
 * between what the progress already contains and what the screen has shown so far, since several
 * models hold back the latest clue until told to show it.
 */
using Quillbrook.Game.Tests.StoryModel;
using Velmor.Meta.ViewModels;
using Velmor.UI;
using ResearchState = Velmor.Meta.ViewModels.TabletClueChainViewModel.TabletResearchState;

namespace Quillbrook.Game.Tests.Story;

/// <summary>The models of the world screen over the small story of <see cref="StoryFixture"/>.</summary>
public sealed class StoryViewModelTests
{
    /// <summary>
    /// The counter covers the unbroken run of one character around the next clue. In "A A B B B"
    /// with 3 collected, the run of B starts at index 2, so 3 - 2 = 1 of 3. A displayed value
    /// changes the number but not the run: with 1 collected and 2 displayed, "A A B" stays on A and
    /// gives 2 / 2. With all collected the last run stays, and in "A B A" the two A's are separate
    /// runs. A displayed value of -1 means that none is set.
    /// </summary>
    [Theory]
    [InlineData("A A B B B", 3, -1, "1 / 3")]
    [InlineData("A A B B B", 3, 4, "2 / 3")]
    [InlineData("A A B", 1, -1, "1 / 2")]
    [InlineData("A A B", 1, 2, "2 / 2")]
    [InlineData("A A B", 2, -1, "0 / 1")]
    [InlineData("A A", 2, -1, "2 / 2")]
    [InlineData("A B A", 2, -1, "0 / 1")]
    public void The_research_counter_counts_within_the_run_of_one_character(string characters, int collected, int displayed, string progress)
    {
        var clues = characters.Split(' ').Select((name, i) => new ClueConfigModel { Id = 5 + i, Character = name }).ToList();
        var research = new ResearchViewModel(clues, new ModelsService(), null) { CollectedClues = collected };
        if (displayed >= 0)
        {
            research.DisplayedCollectedClues = displayed;
        }

        Assert.Equal(progress, research.Progress);
    }

    [Fact]
    public void An_interrogation_pages_its_clues_by_three_and_keeps_the_first_page_while_its_last_clue_is_collected()
    {
        using var host = new TestHost();
        // P1 has five clues and three are gathered. The next is the fourth, so the model opens on
        // the second page, which holds just two.
        var (models, progress) = At("P1", [0, 1, 2]);
        var location = new InterrogationViewModel(progress, models, null);
        Assert.Equal([false, false, false, true, true], location.Clues.Select(clue => clue.IsVisible));

        // An animated refresh goes back to the page of the clue just won, the third, so that its
        // collecting can be seen there.
        location.RefreshClues(animate: true);
        Assert.Equal([true, true, true, false, false], location.Clues.Select(clue => clue.IsVisible));
        Assert.Equal(ClueViewModel.CollectedState, location.Clues[0].State);
        // P1 has no research, so the switch is refused and the questioned character stays. An id
        // that the location lacks, such as 7 below, gives null.
        Assert.False(location.TrySwitchToResearch(true));
        Assert.True(location.IsCharacterInterrogationVisible);
        Assert.Null(location.Research);
        Assert.Null(location.GetClueViewModel(7));
    }

    [Fact]
    public void An_interrogation_keeps_its_questioned_portrait_away_however_often_it_switches_to_its_research()
    {
        using var host = new TestHost();
        var (models, progress) = At("P1", [0, 1, 2, 3, 4]);
        // The fixture gives P1 no research, so one clue is added before the view model is built;
        // otherwise the switch would be refused.
        models.Story!.GetLocationById("P1")!.Research.Add(new ClueConfigModel { Id = 5 });
        var location = new InterrogationViewModel(progress, models, null);
        Assert.True(location.IsCharacterInterrogationVisible);

        // The world screen switches once as it builds the location and again as its sequence comes to rest.
        Assert.True(location.TrySwitchToResearch(false));
        Assert.True(location.TrySwitchToResearch(true));
        Assert.Equal((false, true), (location.IsCharacterInterrogationVisible, location.Research!.IsVisible));
    }

    [Fact]
    public void A_collected_clue_refreshes_the_slots_at_once_while_shown_and_otherwise_when_the_location_shows_again()
    {
        using var host = new TestHost();
        var (models, progress) = At("L2", [0, 1]);
        var location = new LocationViewModel(progress, models, null);
        // Enabling twice must not follow the list twice: the single Disable further down has to be
        // enough to stop the updates.
        location.Enable();
        location.Enable();

        // The location's UI is still hidden, so the new clue changes no slot yet. Making the UI
        // visible catches up and plays the collecting state.
        progress.CollectedClues.Add(2);
        Assert.Null(location.Clues[2].State);
        location.IsUiVisible = true;
        Assert.Equal(ClueViewModel.CollectingState, location.Clues[2].State);

        Assert.True(location.TrySwitchToResearch(animate: false));
        // Research clues have no view model each; the id of any in the run leads to the shared
        // research model.
        Assert.Same(location.Research, location.GetClueViewModel(5));
        Assert.Equal((true, "0 / 1"), (location.Research!.IsVisible, location.Research.Progress));
        Assert.All(location.Clues, clue => Assert.False(clue.IsVisible));
        location.Disable();
        // After Disable the progress still changes but the counter keeps its old text.
        progress.CollectedClues.Add(5);
        Assert.Equal("0 / 1", location.Research.Progress);
    }

    [Fact]
    public void A_location_follows_the_list_of_clues_that_replaces_its_old_one_and_leaves_it_when_disabled()
    {
        using var host = new TestHost();
        var (models, progress) = At("L2", [0, 1]);
        var location = new LocationViewModel(progress, models, null) { IsUiVisible = true };
        location.Enable();
        // Kept so that the test can later add to the list that the model should no longer be
        // following.
        var old = progress.CollectedClues;

        // Replacing the list is noticed at once: clue 1 is missing from the new list and loses its
        // mark. Adding it again then counts as a fresh win, which shows that the new list is
        // followed.
        progress.CollectedClues = [0];
        Assert.False(location.Clues[1].IsCollected);
        progress.CollectedClues.Add(1);
        Assert.Equal(ClueViewModel.CollectingState, location.Clues[1].State);

        location.Disable();
        // Both the old and the new list gain clue 2 after Disable, so a subscription left on
        // either would change the slot.
        old.Add(2);
        progress.CollectedClues.Add(2);
        Assert.Null(location.Clues[2].State);
    }

    [Fact]
    public void A_chain_of_five_clues_without_research_is_completed_in_the_book_and_on_the_mini_tablet_without_an_item()
    {
        using var host = new TestHost();
        var (models, progress) = At("P1", [0, 1, 2, 3, 4]);
        var profile = new ProfileModel { StoryProgress = progress };
        var chain = models.Story!.GetClueChain("P1")!;

        // The book's form of the constructor shows progress as it stands: five clues without
        // research make the chain complete, with nothing left to count and no research item.
        var book = new TabletClueChainViewModel(chain, profile, null, null, null, showResearchReady: true);
        Assert.Equal((ResearchState.Completed, 0, null), (book.ResearchState, book.ResearchCluesLeft, book.ResearchItem));
        Assert.Equal(TabletClueChainViewModel.OpenedState, book.GiftState);

        // The mini tablet's form holds back the newest clue, here number 4, so that its arrival
        // can be animated. Until ShowLastCollected the chain looks one clue short and its research
        // stays Locked; ShowResearchDone then completes it.
        var mini = new TabletClueChainViewModel(chain, profile, giftOpened: false);
        Assert.Equal((false, ResearchState.Locked), (mini.Clues[4].IsCollected, mini.ResearchState));
        mini.ShowLastCollected();
        Assert.Equal((true, TabletClueViewModel.AcquiredState), (mini.Clues[4].IsCollected, mini.Clues[4].State));
        mini.ShowResearchDone();
        Assert.Equal(ResearchState.Completed, mini.ResearchState);
    }

    [Fact]
    public void The_mini_tablet_counts_a_won_research_clue_only_once_it_has_landed()
    {
        using var host = new TestHost();
        var (models, progress) = At("L2", [0, 1, 2, 5]);
        // The chain runs over L1 and L2: two clues from the completed L1 and three from L2 make
        // the five regular ones, and 5 is the research clue.
        var profile = new ProfileModel { StoryProgress = progress, CompletedLocations = new() { ["L1"] = [0, 1] } };
        var chain = models.Story!.GetClueChain("L2")!;

        var book = new TabletClueChainViewModel(chain, profile, null, null, null, showResearchReady: false);
        Assert.Equal((ResearchState.Completed, 0), (book.ResearchState, book.ResearchItem!.Slot));
        // Slots are numbered through the whole chain from 1 to 5, although ids restart in each
        // location. The research item takes slot 0.
        Assert.Equal([1, 2, 3, 4, 5], book.Clues.Select(clue => clue.Slot));

        var mini = new TabletClueChainViewModel(chain, profile, giftOpened: false);
        // The newest clue is the research one, so holding it back leaves one to find and the gift
        // closed. ShowLastCollected brings the count to 0.
        Assert.Equal((ResearchState.InProgress, 1, true), (mini.ResearchState, mini.ResearchCluesLeft, mini.ShowResearchCounter));
        Assert.Equal(TabletClueChainViewModel.ClosedState, mini.GiftState);
        mini.ShowLastCollected();
        Assert.Equal(0, mini.ResearchCluesLeft);
    }

    [Fact]
    public void An_interrogation_chapter_lists_its_suspects_in_the_order_questioned_and_is_complete_only_once_left()
    {
        using var host = new TestHost();
        var story = StoryFixture.Create();
        var profile = new ProfileModel { LevelIndex = 18 };
        profile.EnsureProgress(story);
        // The last-listed suspect was questioned first; the first is being questioned now.
        profile.SelectInterrogationCharacter(1);
        profile.SelectInterrogationCharacter(0);
        profile.StoryProgress = new StoryProgressModel { LocationId = "P1", CollectedClues = [0, 1] };
        profile.CompletedLocations = new() { ["Q1"] = [0, 1, 2, 3, 4] };
        var chapter = story.Cases[0].Chapters[1];

        var page = new TabletChapterViewModel(chapter, 1, story, profile, new Quorvi.DataBinding.Command(() => { }), new Quorvi.DataBinding.Command(() => { }), false);
        Assert.Equal(TabletChapterViewModel.ChapterState.Unlocked, page.State);
        // Rows follow the order of questioning: the finished Q1 comes first and P1, with two of
        // its five clues, second. By the order of the chains in the story they would be the other
        // way round.
        Assert.Equal([ResearchState.Completed, ResearchState.Locked], page.ClueChains!.Select(chain => chain.ResearchState));
        Assert.Equal([true, true, false, false, false], page.ClueChains![1].Clues.Select(clue => clue.IsCollected));

        profile.CompletedLocations["I"] = [1, 0];
        Assert.True(profile.IsChapterCompleted(chapter));
        Assert.False(profile.IsChapterCompleted(story.Cases[0].Chapters[0]));
    }

    [Fact]
    public void The_case_book_locks_a_case_until_its_levels_are_won_and_a_closed_book_takes_no_more_clicks()
    {
        using var host = new TestHost();
        var story = StoryFixture.Create();
        var profile = new ProfileModel();
        profile.EnsureProgress(story);
        // One gathered clue is needed to tell a clickable slot from an empty one below.
        profile.StoryProgress!.CollectedClues.Add(0);
        var tablet = new TabletViewModel(story, profile, UIService.Instance, showResearchReady: false);

        Assert.IsType<TabletCaseViewModel>(tablet.Pages[0]);
        Assert.Equal(18, Assert.IsType<TabletCaseLockedViewModel>(tablet.Pages[1]).UnlockLevel);
        var first = (TabletCaseViewModel)tablet.Pages[0];
        Assert.Same(first.Chapters[0], first.SelectedChapter);
        // A chapter not yet reached has null for its chains and not an empty list, so callers must
        // test for null.
        Assert.Null(first.Chapters[1].ClueChains);
        var collected = first.Chapters[0].ClueChains![0].Clues[0];
        Assert.True(tablet.CanClickClue(collected));
        Assert.False(tablet.CanClickClue(first.Chapters[0].ClueChains![0].Clues[1]));

        var closed = 0;
        tablet.Closed += () => closed++;
        // A bare node with a controller is enough to close; no real popup has to be opened.
        var popup = new Node("Popup").Add<PopupController>();
        tablet.Close(popup);
        // The second Close does nothing: the event has fired once, and from then on even a
        // collected clue can't be clicked.
        tablet.Close(popup);
        Assert.Equal(1, closed);
        Assert.False(tablet.CanClickClue(collected));
    }

    [Fact]
    public void A_clue_popup_names_a_regular_clue_by_its_place_in_the_chain_and_a_research_clue_as_research()
    {
        using var host = new TestHost();
        var clue = new ClueConfigModel { Id = 2 };
        var plain = L10N.Localize(CluePopupViewModel.TitleClueKey);
        // A plain clue has no place in a chain and gets the general title, and slot 0 is treated
        // the same way. Id 5 falls in the research range and gets the research title, while slot 3
        // puts its number into the text.
        Assert.Equal(plain, new CluePopupViewModel(clue).ClueTitle);
        Assert.Equal(L10N.Localize(CluePopupViewModel.TitleResearchKey), new CluePopupViewModel(new ClueConfigModel { Id = 5 }).ClueTitle);
        Assert.Equal(plain, new CluePopupViewModel(new TabletClueViewModel(clue, 0, null)).ClueTitle);
        Assert.Equal("Clue 3 of the chain", new CluePopupViewModel(new TabletClueViewModel(clue, 3, null)).ClueTitle);
    }

    // The slot's state names the clip that its tick plays, so it moves only when the tick itself comes or goes.
    [Fact]
    public void A_clue_slot_stamps_its_tick_only_when_won_now_and_an_empty_slot_never_shows()
    {
        var characters = new CharactersModel { Characters = { ["wren"] = new CharacterData { CharacterAssetId = "portrait_wren" } } };
        var slot = new ClueViewModel(new ClueConfigModel { Id = 1, Character = "wren", InteractionShort = "clue.a.short" }, characters, null);
        // The portrait comes from the character's asset id and not from its name. The slot can't
        // be played yet because nothing has made it visible.
        Assert.Equal(("portrait_wren", "clue.a.short", false), (slot.CharacterId, slot.Interaction, slot.CanPlay()));
        slot.SetVisible(true, needAnimate: true);
        Assert.Equal((true, null), (slot.CanPlay(), slot.State));

        // A refresh without animation right after the win leaves the stamp playing.
        var states = new[] { (true, true), (true, false), (false, false), (true, false) }.Select(step =>
        {
            // The steps share one slot, so their order matters, and ToList runs each once. An
            // animated win gives Collecting, the plain refresh after it changes nothing, losing
            // the clue gives Normal, and regaining it without animation goes straight to
            // Collected.
            slot.SetCollected(step.Item1, step.Item2);
            return slot.State;
        }).ToList();
        Assert.Equal([ClueViewModel.CollectingState, ClueViewModel.CollectingState, ClueViewModel.NormalState, ClueViewModel.CollectedState], states);
        Assert.False(slot.CanPlay());
        slot.SetVisible(false, needAnimate: false);
        // The clue is uncollected again but the slot is hidden, which alone is enough to refuse
        // play.
        slot.SetCollected(false, needAnimate: false);
        Assert.False(slot.CanPlay());

        var empty = new ClueViewModel(isEmpty: true);
        // An empty slot ignores the request to show, so it stays hidden whatever the page asks of
        // it.
        empty.SetVisible(true, needAnimate: true);
        Assert.Equal((true, false), (empty.IsEmpty, empty.IsVisible));
        // An unknown character gives no portrait instead of an exception.
        Assert.Null(new ClueViewModel(new ClueConfigModel { Character = "nobody" }, characters, null).CharacterId);
    }

    [Fact]
    public void A_clue_popup_follows_the_language_until_it_is_closed_and_tells_of_its_closing_once()
    {
        using var host = new TestHost();
        Localization.Required.SetLocale("English");
        var clue = new CluePopupViewModel(new TabletClueViewModel(new ClueConfigModel { Id = 2 }, 3, null));
        var closed = 0;
        clue.Closed += () => closed++;
        // The title is read after the switch, so it must have been made anew in the new language;
        // slot 3 keeps its number.
        Localization.Required.SetLocale("Russian");
        Assert.Equal("Улика 3 в цепочке", clue.ClueTitle);

        var popup = new Node("Popup").Add<PopupController>();
        clue.Close(popup);
        clue.Close(popup);
        Assert.Equal(1, closed);
        Assert.False(clue.CloseCommand.CanExecute(popup));
        // Once closed, the popup no longer listens to the locale, so the title keeps its Russian
        // words.
        Localization.Required.SetLocale("English");
        Assert.Equal("Улика 3 в цепочке", clue.ClueTitle);
    }

    [Fact]
    public void Research_rewards_repeat_for_a_seed_never_pay_two_of_a_kind_and_are_mostly_single()
    {
        Assert.Equal(
            new ResearchRewardGenerator(7).Generate().Select(item => item.ToString()),
            new ResearchRewardGenerator(7).Generate().Select(item => item.ToString()));
        // The seeds are fixed at 0 to 1999 and equal seeds give equal rewards, so the count below
        // is the same in each run and its range can't fail by chance.
        var draws = Enumerable.Range(0, 2000).Select(seed => new ResearchRewardGenerator(seed).Generate()).ToList();
        Assert.All(draws, items => Assert.Equal(items.Length, items.Select(Kind).Distinct().Count()));
        // Between 1400 and 1600 of 2000 means that 70 to 80 per cent of the rewards hold a single
        // item.
        Assert.InRange(draws.Count(items => items.Length == 1), 1400, 1600);
        Assert.Equal("InfinityLives 1800 s", Assert.Single(StoryGameViewModel.FixedResearchReward("HomeLocation")!).ToString());
    }

    /// <summary>
    /// Groups contents for the check on duplicates: a counted shovel and a timed one share the
    /// number 4, so a reward with both fails. The numbers only need to differ from each other.
    /// Contents not listed all fall to 6 and count as one kind.
    /// </summary>
    private static int Kind(PackContent item) => item.Content switch
    {
        Content.InfinityLives => 0,
        Content.Shovel or Content.EndlessShovel => 4,
        Content.Lightning or Content.EndlessLightning => 5,
        _ => 6,
    };

    /// <summary>
    /// The ids are spread into the progress's own list, so a test can add clues without touching
    /// the array it passed in.
    /// </summary>
    private static (ModelsService Models, StoryProgressModel Progress) At(string locationId, int[] collected) =>
        (new ModelsService { Story = StoryFixture.Create() }, new StoryProgressModel { LocationId = locationId, CollectedClues = [.. collected] });
}
