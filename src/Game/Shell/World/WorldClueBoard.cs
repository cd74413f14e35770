/*
 * Enter settles the profile before it shows anything: it clears the chosen clue, makes sure that
 * progress exists, applies a pending reward, tries the move to the next location and only then
 * builds the buttons. The commands are turned on last. A tap stores the clue in the shared
 * GameStateModel and opens its popup.
 */
using Velmor.Game.ViewModels;

namespace Velmor;

/// <summary>
/// The clues of the current location that can be played now, one button each. On entry it pays the last won level's
/// reward and moves on when the location is complete; a tap opens the pre-level popup for the clue.
/// </summary>
public sealed class WorldClueBoard : Component
{
    public Node Container = null!;

    public Label LocationTitle = null!;

    /// <summary>
    /// Null until the first Fill, and until then a change of locale leaves the title alone.
    /// </summary>
    private string? locationId;

    private static ProfileModel Profile => UserDataManager.Instance.Profile;

    protected override void OnEnabled() => Localization.Required.LocaleChanged += ShowTitle;

    protected override void OnDisabled() => Localization.Required.LocaleChanged -= ShowTitle;

    private void ShowTitle()
    {
        if (locationId is not null)
        {
            LocationTitle.Text = L10N.Localize($"locations/{locationId}", locationId);
        }
    }

    public void Enter(MainSceneViewModel hud)
    {
        GameStateModel.Instance.Clue = null;
        if (ModelsService.Instance?.Story is not { } story)
        {
            // With no story there is nothing to settle, but the display's commands must still come
            // on.
            hud.SetCommandsEnabled(true);
            return;
        }

        Profile.EnsureProgress(story);
        if (Profile.TryApplyPendingReward(out var clue))
        {
            Log.Info($"The clue {clue} was collected");
            UserDataManager.Instance.SaveProfile();
        }

        // Comes after the reward, so that a clue just collected counts towards completing the
        // location.
        if (Profile.TryLocationTransition(story) == TransitionResult.True)
        {
            UserDataManager.Instance.SaveProfile();
        }

        Fill(story);
        hud.SetCommandsEnabled(true);
        Log.Info($"The world is open at {Profile.StoryProgress!.LocationId}");
    }

    private void Fill(StoryConfigModel story)
    {
        // Loops over a copy, since destroying a child changes the list of children.
        foreach (var child in Container.Children.ToList())
        {
            child.DestroyNow();
        }

        var location = story.GetLocationById(Profile.StoryProgress!.LocationId)!;
        locationId = location.Id;
        ShowTitle();
        var progress = Profile.StoryProgress;
        // Research clues join only once the research is ready. The limit comes after the filter,
        // so collected or locked clues take up no place: with a limit of 3, five clues of which
        // two are collected still give three buttons if their requirements are met.
        var playable = location.Clues
            .Concat(progress.IsResearchReady(location) ? location.Research : [])
            .Where(clue => !progress.CollectedClues.Contains(clue.Id) && progress.IsRequiredCluesCollected(clue))
            .Take(location.MaxCluesOnScreen);
        foreach (var clue in playable)
        {
            var button = Kit.Button(Container, $"Clue {clue.Id}", clue.InteractionShort, ButtonLook.Teal, 520);
            button.Clicked += () => Play(clue, location);
        }
    }

    private static void Play(ClueConfigModel clue, LocationConfigModel location)
    {
        GameStateModel.Instance.Clue = clue;
        var preLevel = new PreLevelViewModel(clue, location.Id);
        UIService.Instance.OpenPreLevel(preLevel);
    }
}
