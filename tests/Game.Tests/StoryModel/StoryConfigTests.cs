namespace Quillbrook.Game.Tests.StoryModel;

public sealed class StoryConfigTests
{
    [Fact]
    public void Locations_follow_in_play_order_and_chapters_open_after_the_clues_before_them()
    {
        var story = StoryFixture.Create();
        var chapters = story.Cases.SelectMany(c => c.Chapters).ToArray();
        Assert.Equal([0, 8, 18], chapters.Select(story.GetLevelCountToUnlock));
        Assert.Equal(int.MaxValue, story.GetLevelCountToUnlock(story.Cases[2]));
        Assert.Equal(-1, story.CompareLocations("L1", "Q1"));
        Assert.Equal(0, story.CompareLocations("Q1", "Q1"));
        // An interrogation place belongs to its chapter and to no chain, so only the chapter
        // lookup finds it.
        Assert.Null(story.GetClueChain("I"));
        Assert.Same(chapters[1], story.GetChapter("I"));
        Assert.Null(story.GetLocationById("nowhere"));
        Assert.Equal(["P", "Q"], story.GetInterrogationCharacters("I")!);
        Assert.Null(story.GetInterrogationCharacters("L1"));
        Assert.Equal("L1", story.GetStartingLocation().Id);
        Assert.Equal("J", story.Cases[1].GetFirstLocation()!.Id);
    }

    [Fact]
    public void An_interrogation_returns_to_the_selection_until_everyone_was_questioned()
    {
        var story = StoryFixture.Create();
        var profile = new ProfileModel();
        Assert.Equal("L3", story.GetNextLocation("L2", profile)!.Id);
        Assert.Equal("I", story.GetNextLocation("L3", profile)!.Id);

        // The index follows the order of GetInterrogationCharacters, P then Q, so 1 leads to Q1.
        profile.SelectInterrogationCharacter(1);
        Assert.Equal("Q1", story.GetNextLocation("I", profile)!.Id);
        Assert.Equal("I", story.GetNextLocation("Q1", profile)!.Id);
        profile.SelectInterrogationCharacter(0);
        Assert.Equal("P1", story.GetNextLocation("I", profile)!.Id);
        // With both characters chosen in the profile, either one's place now leads on to J; after
        // Q alone, Q1 led back to I.
        Assert.Equal("J", story.GetNextLocation("P1", profile)!.Id);
        Assert.Equal("J", story.GetNextLocation("Q1", profile)!.Id);
    }

    /// <summary>
    /// Places are looked up by id alone, so an id must be unique even within one chain.
    /// </summary>
    [Fact]
    public void A_story_that_names_a_location_twice_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => new StoryConfigModel
        {
            Cases = [new() { Chapters = [new() { Chains = [new() { Locations = [StoryFixture.Location("A", 1), StoryFixture.Location("A", 1)] }] }] }],
        }.EnsureCache());

    /// <summary>
    /// At L2 three clues open the research and the fourth completes it, so the two answers are
    /// never true together. L3 has no regular clue before its research, so even zero collected
    /// announces nothing.
    /// </summary>
    [Theory]
    [InlineData("L2", 3, true, false)]
    [InlineData("L2", 4, false, true)]
    [InlineData("L1", 2, false, false)]
    [InlineData("L3", 0, false, false)]
    [InlineData("L3", 2, false, true)]
    public void Research_opens_after_the_chains_last_regular_clue_and_a_research_only_chain_never_announces_it(
        string location, int collected, bool unlock, bool completed)
    {
        var story = StoryFixture.Create();
        var progress = new StoryProgressModel { LocationId = location };
        for (var i = 0; i < collected; i++)
        {
            // Clues are collected by index from zero, so 3 means clues 0, 1 and 2.
            progress.CollectedClues.Add(i);
        }

        Assert.Equal(unlock, progress.IsNeedToShowResearchUnlock(story));
        Assert.Equal(completed, progress.IsCurrentResearchCompleted(story));
    }
}
