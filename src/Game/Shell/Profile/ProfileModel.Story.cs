namespace Velmor.Game.Models;

public sealed partial class ProfileModel
{
    /// <summary>Starts the story at its first location when there is no progress yet.</summary>
    public void EnsureProgress(StoryConfigModel storyConfig)
    {
        if (string.IsNullOrWhiteSpace(StoryProgress?.LocationId))
        {
            StoryProgress = new StoryProgressModel { LocationId = storyConfig.GetStartingLocation().Id };
        }
    }

    /// <summary>
    /// Puts the player back at the story's first location with nothing collected, for a stored location that the
    /// story no longer knows. Coins, lives and boosters stay.
    /// </summary>
    public void RestartStory(StoryConfigModel storyConfig)
    {
        StoryProgress = null;
        CompletedLocations = [];
        InterrogationProgress = null;
        PendingReward = null;
        ActiveDialog = IntroDialogIndex;
        LevelIndex = 0;
        EnsureProgress(storyConfig);
    }

    public bool IsLocationCompleted(StoryConfigModel storyConfig) =>
        CurrentLocation(storyConfig).Type == LocationType.CharacterSelect
            ? InterrogationProgress is { CurrentCharacter: >= 0 }
            : StoryProgress!.IsCurrentLocationCompleted(storyConfig);

    public TransitionResult TryLocationTransition(StoryConfigModel storyConfig)
    {
        if (!IsLocationCompleted(storyConfig))
        {
            return TransitionResult.False;
        }

        var currentId = StoryProgress!.LocationId!;
        if (storyConfig.GetNextLocation(currentId, this) is not { } next)
        {
            return TransitionResult.EndGame;
        }

        CompletedLocations ??= [];
        if (StoryProgress.CollectedClues.Count > 0)
        {
            CompletedLocations.Add(currentId, [.. StoryProgress.CollectedClues]);
        }

        if (InterrogationProgress is { } interrogation)
        {
            interrogation.ResetCurrentCharacter();
            var chapter = storyConfig.GetChapter(currentId)!;

            // Selections belong to one chapter: another interrogation chapter right after starts afresh.
            if (storyConfig.GetChapter(next.Id) != chapter || !chapter.IsInterrogation)
            {
                if (chapter.InterrogationLocation is { } selection)
                {
                    CompletedLocations[selection.Id] = [.. interrogation.SelectedCharacters];
                }

                InterrogationProgress = null;
            }
        }

        if (next.Type != LocationType.CharacterSelect || InterrogationProgress is null)
        {
            ActiveDialog = IntroDialogIndex;
        }

        StoryProgress = new StoryProgressModel { LocationId = next.Id };
        return TransitionResult.True;
    }

    /// <summary>
    /// An interrogation chapter is complete once its selection is archived, as the player leaves it: its suspects are
    /// questioned in any order, so its last-listed location may be done first.
    /// </summary>
    public bool IsChapterCompleted(ChapterConfigModel chapter) =>
        CompletedLocations?.ContainsKey((chapter.InterrogationLocation ?? chapter.GetLastLocation()).Id) == true;

    /// <summary>
    /// Due once the chapter's end is reached: in an interrogation chapter, when the chain of the last character
    /// chosen is complete at its last location.
    /// </summary>
    public bool IsNeedToShowFinalDialog(StoryConfigModel storyConfig)
    {
        var id = StoryProgress?.LocationId;
        var chapter = storyConfig.GetChapter(id);
        if (chapter?.FinalDialog is null || !IsLocationCompleted(storyConfig))
        {
            return false;
        }

        if (!chapter.IsInterrogation)
        {
            return chapter.GetLastLocation().Id == id;
        }

        return IsAllInterrogationsSelected(chapter) && storyConfig.GetClueChain(id) is { } chain && chain.Locations[^1].Id == id;
    }

    public void SelectInterrogationCharacter(int index)
    {
        InterrogationProgress ??= new InterrogationProgressModel();
        if (!InterrogationProgress.SelectedCharacters.Contains(index))
        {
            InterrogationProgress.CurrentCharacter = index;
            InterrogationProgress.SelectedCharacters.Add(index);
        }
    }

    /// <summary>
    /// Holds the interrogations, running or archived, to the characters of their chapters, each chosen once, and drops
    /// one running outside an interrogation chapter, where play never leaves one. A character is a place in its
    /// chapter's list of chains: one beyond it, below it or chosen twice can only have been written by hand.
    /// </summary>
    /// <returns>What was held, for the log, or null when all was in order.</returns>
    public string? KeepKnownCharacters(StoryConfigModel storyConfig)
    {
        List<string> held = [];
        foreach (var chapter in storyConfig.Cases.SelectMany(storyCase => storyCase.Chapters))
        {
            if (chapter.InterrogationLocation is { } selection && CompletedLocations?.GetValueOrDefault(selection.Id) is { } order
                && KnownOnce(order, chapter.Chains.Count) is { } known)
            {
                CompletedLocations[selection.Id] = [.. known];
                held.Add($"order of questioning at \"{selection.Id}\" names a character that is not there, or one twice");
            }
        }

        if (KeepRunningInterrogation(storyConfig) is { } running)
        {
            held.Add(running);
        }

        return held.Count == 0 ? null : string.Join("; its ", held);
    }

    public bool IsInterrogationStarted() => InterrogationProgress is { SelectedCharacters.Count: > 0 };

    public bool IsInterrogationSelected(int index) => InterrogationProgress?.SelectedCharacters.Contains(index) == true;

    public bool IsAllInterrogationsSelected(ChapterConfigModel chapter) =>
        InterrogationProgress is { } interrogation && interrogation.SelectedCharacters.Count >= chapter.Chains.Count;

    public IReadOnlyList<int>? GetInterrogationOrder(string locationId) =>
        CompletedLocations?.GetValueOrDefault(locationId) ?? (IReadOnlyList<int>?)InterrogationProgress?.SelectedCharacters;

    public IReadOnlyList<int>? GetCollectedClues(string locationId) =>
        StoryProgress?.LocationId == locationId
            ? StoryProgress.CollectedClues
            : CompletedLocations?.GetValueOrDefault(locationId);

    public void CreateReward(int clueId, int rewardCoins) =>
        PendingReward = new PendingRewardModel { ClueId = clueId, Coins = rewardCoins };

    /// <summary>Pays the last won level's coins and collects its clue, once.</summary>
    public bool TryApplyPendingReward(out int clueId)
    {
        if (PendingReward is not { } reward)
        {
            clueId = -1;
            return false;
        }

        AddCoins(reward.Coins);
        StoryProgress!.CollectedClues.Add(reward.ClueId);
        clueId = reward.ClueId;
        PendingReward = null;
        return true;
    }

    /// <summary>0..1 over every clue of the current location's case; a case without clues reads 0.</summary>
    public float GetCurrentCaseProgress(StoryConfigModel config)
    {
        var storyCase = config.GetCase(StoryProgress?.LocationId);
        if (storyCase is null)
        {
            return 0;
        }

        int total = 0, done = 0;
        foreach (var location in storyCase.Chapters.SelectMany(chapter => chapter.Chains).SelectMany(chain => chain.Locations))
        {
            total += location.GetTotalCluesCount();
            done += location.Id == StoryProgress!.LocationId ? StoryProgress.CollectedClues.Count
                : CompletedLocations?.ContainsKey(location.Id) == true ? location.GetTotalCluesCount()
                : 0;
        }

        return total == 0 ? 0 : (float)done / total;
    }

    public float GetCaseProgress(StoryConfigModel config, CaseConfigModel storyCase)
    {
        if (config.GetCase(StoryProgress?.LocationId) == storyCase)
        {
            return GetCurrentCaseProgress(config);
        }

        return storyCase.GetFirstLocation() is { } first
            && config.CompareLocations(first.Id, StoryProgress!.LocationId!) < 0 ? 1 : 0;
    }

    /// <summary>The heroine wears her glasses from the seventh level on.</summary>
    public bool DoesPemmaHasGlasses() => LevelIndex > 5;

    private LocationConfigModel CurrentLocation(StoryConfigModel storyConfig) =>
        storyConfig.GetLocationById(StoryProgress?.LocationId)
        ?? throw new KeyNotFoundException($"The story has no location \"{StoryProgress?.LocationId}\".");

    private string? KeepRunningInterrogation(StoryConfigModel storyConfig)
    {
        var id = StoryProgress?.LocationId;
        if (InterrogationProgress is not { } interrogation)
        {
            return null;
        }

        if (storyConfig.GetChapter(id) is not { IsInterrogation: true } chapter)
        {
            InterrogationProgress = null;
            return $"interrogation runs at \"{id}\", outside an interrogation chapter, and is dropped";
        }

        var count = chapter.Chains.Count;
        var chosen = KnownOnce(interrogation.SelectedCharacters, count);
        var questioned = interrogation.CurrentCharacter is >= -1 && interrogation.CurrentCharacter < count;
        if (chosen is null && questioned)
        {
            return null;
        }

        interrogation.SelectedCharacters = chosen ?? interrogation.SelectedCharacters;
        if (!questioned)
        {
            interrogation.ResetCurrentCharacter();
        }

        return $"interrogation at \"{id}\" names a character that it does not have, or one twice; whom to question is asked for again";
    }

    // Null when each is one of the characters, once; otherwise those that are, in their order.
    private static List<int>? KnownOnce(IReadOnlyList<int> characters, int count)
    {
        List<int> known = [.. characters.Where(character => character >= 0 && character < count).Distinct()];
        return known.Count == characters.Count ? null : known;
    }
}
