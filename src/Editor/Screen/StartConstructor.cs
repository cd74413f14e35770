using System.Collections;

namespace Quillbrook.Editor.Screen;

/// <summary>Brings up the match screen beside the editor, for its board and play-tests, then starts the library.</summary>
public sealed class StartConstructor : Component
{
    public LibraryController LibraryController = null!;

    protected override void OnCreated()
    {
        // The match screen's hosts then report that a designer, not a player, is at the board.
        MatchSettings.Instance.IsGame = false;
        StartRoutine(Loading());
    }

    private IEnumerator Loading()
    {
        var scene = MatchDependencies.Required.MatchSceneName;
        if (Stage.FindScene(scene) is null)
        {
            yield return Stage.Load(scene);
        }

        while (M3EngineLine.SharedEngine is null || MatchDependencies.Required.UI is null)
        {
            yield return null;
        }

        yield return LibraryController.StartLibraryController();
    }
}
