using Quillbrook.Editor.Panels;
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

/// <summary>The editor's player: runs single tests and playlists, and stores each verdict as the test's result.</summary>
public sealed class TestPlayerController(IPlayTestHost host) : Component, IConstructorModule
{
    private M3EngineLine? engine;
    private Playlist? activePlaylist;
    private int activeTestIndex;

    // What of the running playlist could not play, said together when the list ends.
    private readonly List<string> playlistProblems = [];

    public TestPlayer Player { get; } = new(host);

    /// <summary>The editor whose play-tests this module follows.</summary>
    public IPlayTestHost Host => host;

    public bool IsAvailable => engine != null;

    public Playlist? ActivePlaylist => activePlaylist;

    public int ActiveTestIndex => activeTestIndex;

    /// <exception cref="InvalidOperationException">The engine has not come up, or the store has no such test.</exception>
    public void PlayTest(string testName)
    {
        var target = engine ?? throw new InvalidOperationException("Playback is not available, engine not loaded.");
        if (!TestsManager.Instance.Tests.TryGetValue(testName, out var test))
        {
            throw new InvalidOperationException(
                TestsManager.Instance.Problems.GetValueOrDefault(testName + TestsManager.TestExtension)
                ?? $"There is no recorded test {testName}.");
        }

        Player.Play(new MatchTestData(testName, test), target);
    }

    public void PlayPlaylist(string playlistName)
    {
        if (engine == null)
        {
            throw new InvalidOperationException("Playback is not available, engine not loaded.");
        }

        if (!TestsManager.Instance.Playlists.TryGetValue(playlistName, out var playlist))
        {
            throw new InvalidOperationException($"There is no playlist {playlistName}.");
        }

        // Else nothing would play and nothing would be said, as for a list written as null or emptied by hand.
        if (playlist.Tests.Count == 0)
        {
            host.ShowRefusal($"The playlist \"{playlist.VisualName}\" holds no test: add some with its Edit button.");
            return;
        }

        (activePlaylist, activeTestIndex) = (playlist, 0);
        playlistProblems.Clear();
        PlayNextOfPlaylist();
    }

    /// <summary>Stopping by hand also ends the playlist.</summary>
    public void Stop(bool reset)
    {
        (activePlaylist, activeTestIndex) = (null, 0);
        playlistProblems.Clear();
        Player.Stop(reset);
    }

    /// <summary>Stores the verdict; a damaged result that was there is kept aside, and the editor says so.</summary>
    /// <exception cref="InvalidOperationException">There is nothing to compare.</exception>
    /// <exception cref="IOException">The result could not be written.</exception>
    public void Save()
    {
        if (Player.Record is not { } record || Player.Result is not { } replayed)
        {
            throw new InvalidOperationException("Nothing no save.");
        }

        var result = new TestResult
        {
            Result = TestLevelStateComparer.Compare(replayed, record.Data.FinalState),
            FinalState = replayed,
        };
        if (TestsManager.Instance.Save(result, record.TestName) is { } kept)
        {
            host.ShowNotice(kept);
        }
    }

    public void OnSwitchingToMatchScreen()
    {
    }

    public void OnSwitchingToConstructorScreen() => Player.OnLevelStopped();

    /// <summary>The level's tests follow it; one whose file cannot be rewritten is marked in the list as one that cannot play.</summary>
    public void OnLevelRenamed(string oldName, string newName)
    {
        if (TestsManager.Instance.RenameLevel(oldName, newName) is { Count: > 0 } failures)
        {
            host.ShowRefusal(ShortList.Of($"These tests could not be rewritten for the new name \"{newName}\": they still name \"{oldName}\" and cannot play.", failures));
        }
    }

    protected override void OnCreated() => Player.StateChanged += OnPlayerStateChanged;

    protected override void OnDestroyed() => Player.StateChanged -= OnPlayerStateChanged;

    protected override void OnUpdate()
    {
        engine ??= M3EngineLine.SharedEngine;
        if (Player.State == TestPlayer.PlayerState.Finished && activePlaylist != null)
        {
            if (Player.Failure is { } failure)
            {
                playlistProblems.Add($"{NameOf(activePlaylist.Tests[activeTestIndex])}: {failure}");
            }

            activeTestIndex++;
            PlayNextOfPlaylist();
        }
    }

    protected override void OnFixedStep() => Player.Update(Clock.FixedStep);

    /// <summary>Plays the playlist's test at the index, or the first after it that can play; ends the list after its last.</summary>
    private void PlayNextOfPlaylist()
    {
        for (; activePlaylist != null && activeTestIndex < activePlaylist.Tests.Count; activeTestIndex++)
        {
            string name = activePlaylist.Tests[activeTestIndex];
            try
            {
                PlayTest(name);
                return;
            }
            catch (InvalidOperationException failure)
            {
                Log.Error($"The playlist's test {name} could not play: {failure.Message}");
                playlistProblems.Add($"{NameOf(name)}: {failure.Message}");
            }
        }

        var ended = activePlaylist;
        (activePlaylist, activeTestIndex) = (null, 0);
        if (ended != null && playlistProblems.Count > 0)
        {
            host.ShowRefusal(ShortList.Of($"Of the playlist \"{ended.VisualName}\", {playlistProblems.Count} of {ended.Tests.Count} tests could not play:", playlistProblems));
            playlistProblems.Clear();
        }
    }

    private static string NameOf(string testName) => TestsManager.Instance.ShownName(testName);

    private void OnPlayerStateChanged(TestPlayer.PlayerState previous, TestPlayer.PlayerState next)
    {
        // A playlist names its tests that could not play together, when it ends.
        if (next == TestPlayer.PlayerState.Finished && Player.Failure is { } reason && activePlaylist == null)
        {
            host.ShowRefusal($"The test {NameOf(Player.Record?.TestName ?? "")} could not play: {reason}");
        }

        if (next != TestPlayer.PlayerState.BeforeFinish)
        {
            return;
        }

        try
        {
            Save();
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            host.ShowRefusal($"The result of {NameOf(Player.Record?.TestName ?? "")} was not saved: {failure.Message}");
        }
    }
}
