using System.Collections;
using Velmor.Match;

namespace Velmor;

/// <summary>
/// Opens the first screen behind the loading screen, with the story's location ready and the level pack read. A
/// stored location that the story does not know sends the player back to the story's start.
/// </summary>
public sealed class LoadingTransitionWorker(ScreenObject screen) : TransitionWorker(screen)
{
    // The share of the bar that the scene load fills; the level pack fills the rest.
    private const float SceneShare = 0.9f;

    private bool isDone;

    public override bool IsDone => isDone;

    protected override IEnumerator Task()
    {
        // The first loading frame is shown before the shell's settings and the story are read, and before the check's
        // thread competes with it for the processor.
        yield return null;
        var models = ModelsService.Instance;
        var check = ShippedContentCheck.Start(models);
        yield return LoadScene(models?.Story);
        yield return MatchManager.LevelsManager.EnsureMainLevelsLoadedRoutine();

        // The profile was read before the pack, so only now are its level and infinite lives held to the pack's size.
        UserDataManager.Instance.KeepCountersInRange();
        while (!check.IsCompleted)
        {
            yield return null;
        }

        // Throws what the check found, so that the game ends before the loading screen goes.
        check.GetAwaiter().GetResult();
        ReportProgress(1);
    }

    private IEnumerator LoadScene(StoryConfigModel? story)
    {
        var startCamera = Stage.Active.Roots.FirstOrDefault(root => root.GetInChildren<Camera>() is not null);
        if (startCamera is not null)
        {
            Stage.Persist(startCamera);
        }

        if (story is not null)
        {
            ShippedContentCheck.RequireStart(story);
            EnsureKnownLocation(story);
        }

        var load = Stage.Load(Screen.Scene);
        load.Completed += _ => startCamera?.Destroy();
        while (!load.IsDone)
        {
            ReportProgress(SceneShare * load.Progress);
            yield return null;
        }

        // A scene whose build failed leaves nothing to show once the loading screen has gone.
        if (!load.Scene.IsLoaded)
        {
            throw new InvalidOperationException(
                $"Its scene \"{Screen.Scene.Name}\" could not be built: {load.Failure?.Message}", load.Failure);
        }

        ReportProgress(SceneShare);
        isDone = true;
    }

    private static void EnsureKnownLocation(StoryConfigModel story)
    {
        var data = UserDataManager.Instance;
        var profile = data.Profile;
        profile.EnsureProgress(story);
        var id = profile.StoryProgress!.LocationId;
        if (story.GetLocationById(id) is { } location)
        {
            if (!string.IsNullOrWhiteSpace(location.BackgroundId) && Sprites.Find(location.BackgroundId) is null)
            {
                Log.Warning($"The location \"{id}\" has no picture \"{location.BackgroundId}\"; it opens without it.");
            }

            data.KeepKnownCharacters(story);
            return;
        }

        Log.Warning($"The story has no location \"{id}\"; the story starts again from its beginning.");
        data.KeepCopyOfDefault($"its location \"{id}\" is not in the story");
        profile.RestartStory(story);
        data.SaveProfile();
    }
}
