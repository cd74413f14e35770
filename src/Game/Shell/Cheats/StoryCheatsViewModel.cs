/*
 * Backs three cheat commands that collect one clue, complete or reset the location the player's
 * story is at. Each command gets the location and its progress from Current, changes the collected
 * clue ids, moves the profile's level index to match and then saves. List and level have to move
 * together, because a reset works out the level to return to from the number of collected clues.
 */
namespace Velmor.Cheats;

/// <summary>The makers' page for the current location's clues.</summary>
public sealed class StoryCheatsViewModel : NotifyObject
{
    private readonly UserDataManager userData;
    private readonly StoryConfigModel story;

    public StoryCheatsViewModel(UserDataManager userData, StoryConfigModel story)
    {
        (this.userData, this.story) = (userData, story);
        CollectOneClueCheat = new CheatViewModel { DisplayName = "Collect One Clue", Command = new Command(CollectOneClue) };
        CompleteLocationCheat = new CheatViewModel { DisplayName = "Complete Location", Command = new Command(CompleteLocation) };
        ResetLocationCheat = new CheatViewModel { DisplayName = "Reset Location", Command = new Command(ResetLocation) };
    }

    public CheatViewModel CollectOneClueCheat { get; }

    public CheatViewModel CompleteLocationCheat { get; }

    public CheatViewModel ResetLocationCheat { get; }

    private ProfileModel Profile => userData.Profile;

    /// <summary>
    /// Clues come before research, so collecting one at a time goes through the clues first.
    /// </summary>
    private IEnumerable<int> AllClues(LocationConfigModel location) => location.Clues.Concat(location.Research).Select(clue => clue.Id);

    private void CollectOneClue()
    {
        var (location, progress) = Current();
        // The cast to int? makes an exhausted list give null instead of 0, which could pass for an
        // id; then nothing changes and nothing is saved.
        if (AllClues(location).Cast<int?>().FirstOrDefault(id => !progress.CollectedClues.Contains(id!.Value)) is { } clue)
        {
            progress.CollectedClues.Add(clue);
            Profile.LevelIndex++;
            userData.SaveProfile();
        }
    }

    private void CompleteLocation()
    {
        // The level change rebuilds the tablet and the case book, so the new list is in place before it.
        var (location, progress) = Current();
        // Counted before the list is replaced: with 10 clues in all and 4 collected, the level
        // rises by 6.
        var missing = location.GetTotalCluesCount() - progress.CollectedClues.Count;
        progress.CollectedClues = [.. AllClues(location)];
        Profile.LevelIndex += missing;
        userData.SaveProfile();
    }

    private void ResetLocation()
    {
        var (_, progress) = Current();
        // Read before the list is emptied, as it is the number of levels to go back: level 12 with
        // 5 clues returns to 7.
        var collected = progress.CollectedClues.Count;
        progress.CollectedClues = [];
        Profile.ActiveDialog = ProfileModel.IntroDialogIndex;
        Profile.SetLevel(Profile.LevelIndex - collected);
        userData.SaveProfile();
    }

    /// <summary>
    /// Throws when the profile has no story progress or its location id is unknown, before a
    /// command has changed anything.
    /// </summary>
    private (LocationConfigModel Location, StoryProgressModel Progress) Current()
    {
        var progress = Profile.StoryProgress ?? throw new InvalidOperationException("The profile has no story progress.");
        return (story.GetLocationById(progress.LocationId) ?? throw new KeyNotFoundException($"The story has no location \"{progress.LocationId}\"."), progress);
    }
}
