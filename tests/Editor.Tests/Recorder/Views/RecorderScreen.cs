using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Recorder.Views;
using Quillbrook.Editor.Tests.Popups;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Recorder.Views;

/// <summary>The play-test rig with the editor's popup host over it and the recorder's views installed.</summary>
internal sealed class RecorderScreen : IDisposable
{
    public RecorderScreen(MatchStrategyType mode = MatchStrategyType.Swap)
    {
        Rig = new PlayTestRig(mode);
        Overlay = new EditorOverlay(Stage.Active);
        RecorderViews.Install(Overlay.Ui);
        Host.Step();
    }

    public PlayTestRig Rig { get; }

    public EditorOverlay Overlay { get; }

    public TestHost Host => Rig.Host;

    public TestPlayer Player => Rig.PlayerModule.Player;

    public T? Open<T>()
        where T : ConstructorPopup => Overlay.Ui.FindOpen<T>();

    public void Press(Key key)
    {
        Host.PressKey(key);
        Host.Run(0.4f);
    }

    /// <summary>Lets the lists lay out their new rows first, as a user sees them before clicking.</summary>
    public void Click(Node node)
    {
        Host.Step();
        Assert.True(node.ActiveInHierarchy, $"{node.Path} is not shown.");
        Host.Click(EditorOverlay.CentreOf(node));
    }

    public void Click(Component control) => Click(control.Node);

    /// <summary>The button of that name under a node, searched through its whole tree.</summary>
    public static Button ButtonIn(Node root, string name) =>
        root.GetAllInChildren<Button>(includeInactive: true).First(button => button.Node.Name == name);

    /// <summary>Steps the game until the store has followed the folder, which its watcher reports from another thread.</summary>
    public void WaitForStore(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The store did not follow the folder.");
            Thread.Sleep(10);
            Host.Step();
        }
    }

    /// <summary>Records a play of the level with the bot and stores it under a new name.</summary>
    public string Store(string level, int moves, Action<MatchTest>? change = null)
    {
        var record = Rig.Record(level, moves);
        change?.Invoke(record);
        string name = TestsManager.GenerateTestName();
        TestsManager.Instance.Save(record, name);
        WaitForStore(() => TestsManager.Instance.Tests.ContainsKey(name));
        return name;
    }

    public void Dispose() => Rig.Dispose();
}
