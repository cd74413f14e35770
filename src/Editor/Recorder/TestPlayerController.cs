using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

/// <summary>The editor's player: runs single tests and playlists, and stores each verdict as the test's result.</summary>
public sealed class TestPlayerController(IPlayTestHost host) : Component, IConstructorModule
{
    private M3EngineLine? engine;
    private Playlist? activePlaylist;
    private int activeTestIndex;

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
            throw new InvalidOperationException($"There is no recorded test {testName}.");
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

        (activePlaylist, activeTestIndex) = (playlist, 0);
        PlayNextOfPlaylist();
    }

    /// <summary>Stopping by hand also ends the playlist.</summary>
    public void Stop(bool reset)
    {
        (activePlaylist, activeTestIndex) = (null, 0);
        Player.Stop(reset);
    }

    /// <exception cref="InvalidOperationException">There is nothing to compare.</exception>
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
        TestsManager.Instance.Save(result, record.TestName);
    }

    public void OnSwitchingToMatchScreen()
    {
    }

    public void OnSwitchingToConstructorScreen() => Player.OnLevelStopped();

    protected override void OnCreated() => Player.StateChanged += OnPlayerStateChanged;

    protected override void OnDestroyed() => Player.StateChanged -= OnPlayerStateChanged;

    protected override void OnUpdate()
    {
        engine ??= M3EngineLine.SharedEngine;
        if (Player.State == TestPlayer.PlayerState.Finished && activePlaylist != null)
        {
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
            }
        }

        (activePlaylist, activeTestIndex) = (null, 0);
    }

    private void OnPlayerStateChanged(TestPlayer.PlayerState previous, TestPlayer.PlayerState next)
    {
        if (next != TestPlayer.PlayerState.BeforeFinish)
        {
            return;
        }

        try
        {
            Save();
        }
        catch (IOException failure)
        {
            Log.Error($"Saving the result of {Player.Record?.TestName} failed: {failure.Message}");
        }
    }
}
