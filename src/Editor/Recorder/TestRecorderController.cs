using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Editor.Recorder.Views;

namespace Quillbrook.Editor.Recorder;

/// <summary>The editor's recorder: finds the board engine, drives the recorder's clock and saves its records.</summary>
public sealed class TestRecorderController(IPlayTestHost host) : Component, IConstructorModule
{
    private M3EngineLine? engine;

    public TestRecorder Recorder { get; } = new(host);

    /// <summary>The editor whose play-tests this module follows.</summary>
    public IPlayTestHost Host => host;

    public bool IsAvailable => engine != null;

    /// <exception cref="InvalidOperationException">The engine has not come up yet, or the recorder refuses.</exception>
    public void StartRecording() =>
        Recorder.Start(engine ?? throw new InvalidOperationException("Recording not yet available."));

    public void Stop(bool reset) => Recorder.Stop(reset);

    public void Discard()
    {
        if (Recorder.State == TestRecorder.RecorderState.Recording)
        {
            Recorder.Stop(true);
        }
        else
        {
            Recorder.Reset();
        }
    }

    /// <summary>Writes the finished record under a new name, and returns that name.</summary>
    /// <exception cref="ArgumentException">The name cannot be a file name.</exception>
    public string Save()
    {
        MatchTest record = Recorder.Record ?? throw new InvalidOperationException("Record is null.");
        string name = TestsManager.GenerateTestName();
        TestsManager.Instance.Save(record, name);
        return name;
    }

    public void OnSwitchingToMatchScreen() => Recorder.PlayTestStarting();

    public void OnSwitchingToConstructorScreen() => Recorder.BeforeLevelStopped();

    public void OnLevelRenamed(string oldName, string newName) => Recorder.LevelRenamed(oldName, newName);

    /// <summary>The recorder brings its popups and their keys to the editor that it is part of.</summary>
    protected override void OnStarted()
    {
        if (Stage.FindOfType<ConstructorUI>() is { } ui)
        {
            RecorderViews.Install(ui);
        }
    }

    protected override void OnUpdate() => engine ??= M3EngineLine.SharedEngine;

    protected override void OnFixedStep()
    {
        if (engine != null)
        {
            Recorder.Update(Clock.FixedStep);
        }
    }
}
