namespace Quillbrook.Game.Tests.StoryModel;

/// <summary>
/// A small story: chapter one has the chains X (L1 with 2 clues, L2 with 3 and a research clue) and Y (L3 with two
/// research clues only); chapter two questions P and Q from I (P1 and Q1 of 5 clues each); chapter three questions
/// R and S from J straight after.
/// </summary>
internal static class StoryFixture
{
    public static StoryConfigModel Create()
    {
        var chapterOne = new ChapterConfigModel
        {
            Chains =
            [
                new() { Locations = [Location("L1", 2), Location("L2", 3, research: 1)] },
                new() { Locations = [Location("L3", 0, research: 2)] },
            ],
        };
        var chapterTwo = new ChapterConfigModel
        {
            InterrogationLocation = new LocationConfigModel { Id = "I", Type = LocationType.CharacterSelect },
            Chains = [new() { Locations = [Location("P1", 5, "P")] }, new() { Locations = [Location("Q1", 5, "Q")] }],
            FinalDialog = new DialogueObject("chapter_two_end"),
        };
        var chapterThree = new ChapterConfigModel
        {
            InterrogationLocation = new LocationConfigModel { Id = "J", Type = LocationType.CharacterSelect },
            Chains = [new() { Locations = [Location("R1", 1, "R"), Location("R2", 1)] }, new() { Locations = [Location("S1", 1, "S")] }],
        };
        return new StoryConfigModel
        {
            Cases = [new() { Chapters = [chapterOne, chapterTwo] }, new() { Chapters = [chapterThree] }, new()],
        };
    }

    public static LocationConfigModel Location(string id, int clues, string character = "", int research = 0) => new()
    {
        Id = id,
        Character = character,
        Clues = [.. Enumerable.Range(0, clues).Select(i => new ClueConfigModel { Id = i })],
        Research = [.. Enumerable.Range(5, research).Select(i => new ClueConfigModel { Id = i })],
    };

    /// <summary>Wins every clue of the current location.</summary>
    public static void CollectAll(ProfileModel profile, StoryConfigModel story)
    {
        var location = story.GetLocationById(profile.StoryProgress!.LocationId)!;
        foreach (var clue in location.Clues.Concat(location.Research))
        {
            profile.StoryProgress.CollectedClues.Add(clue.Id);
        }
    }
}
