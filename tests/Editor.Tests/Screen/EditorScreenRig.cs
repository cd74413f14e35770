using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Screen;
using Quillbrook.Editor.Screen.Prototypes;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Input;
using Velmor.Prototypes;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>
/// The level editor's screen on a headless host, opened as the cheat menu opens it, with ways to find, click and
/// type into what it shows.
/// </summary>
internal sealed class EditorScreenRig : IDisposable
{
    private readonly bool fromLevel;

    /// <param name="fromLevel">Open the editor from a level of the game, as the makers' menu can, not from the world.</param>
    public EditorScreenRig(Action<TestHost>? beforeStart = null, bool fromLevel = false)
    {
        Host = new TestHost(frameRate: 30);
        beforeStart?.Invoke(Host);
        this.fromLevel = fromLevel;
        Launch();
    }

    public TestHost Host { get; }

    /// <summary>A rig whose library holds only small levels of its own, so that it starts quickly.</summary>
    public static EditorScreenRig WithLevels(params string[] names) => WithLevels(fromLevel: false, names);

    /// <inheritdoc cref="WithLevels(string[])"/>
    public static EditorScreenRig WithLevels(bool fromLevel, params string[] names) => new(host =>
    {
        var folder = Directory.CreateDirectory(Path.Combine(host.DataFolder, "LocalServer", "Constructor", "Levels")).FullName;
        foreach (var (name, i) in names.Select((name, i) => (name, i)))
        {
            var level = new M3Level { levelName = name, version = "1.0", udid = i + 1 };
            level.Create(6, 6);
            level.firstTier.colors = [M3Color.Marble1, M3Color.Marble2, M3Color.Marble3, M3Color.Marble4];
            for (var row = 0; row < 6; row++)
            {
                for (var col = 0; col < 6; col++)
                {
                    level.firstTier.cells[row, col] = new M3Cell { row = row, col = col, hasSpawner = row == 0 };
                }
            }

            var record = level.ToModel();
            File.WriteAllText(Path.Combine(folder, name + ".json"), LevelJson.Write(record));
        }
    }, fromLevel);

    public LibraryController Controller => LibraryController.SharedController!;

    public LevelConstructor Editor => Controller.levelConstructor;

    public ConstructorScreen Screen => Controller.Screen;

    public string LevelsFolder => Path.Combine(Host.DataFolder, "LocalServer", "Constructor", "Levels");

    /// <summary>Quits and starts again on the same data folder.</summary>
    public void Relaunch()
    {
        Host.Restart();
        Launch();
    }

    public void Click(Node node, MouseButton button = MouseButton.Left)
    {
        Host.Click(node.Box.ScreenRect.Center, button);
        Host.Step();
    }

    public void DoubleClick(Node node, float secondsBetween)
    {
        Host.Click(node.Box.ScreenRect.Center);
        Host.StepBy(secondsBetween);
        Host.Click(node.Box.ScreenRect.Center);
        Host.Step();
    }

    /// <summary>The centre of a board cell on the screen.</summary>
    public Vector2 CellPoint(int row, int col) => Screen.constructionGrid.Cells[row, col].Node.Box.ScreenRect.Center;

    /// <summary>Presses and releases the left button over a cell, as a designer places one thing.</summary>
    public void Place(int row, int col)
    {
        var point = CellPoint(row, col);
        Host.MovePointer(point);
        Host.Step();
        Host.Press(point);
        Host.Step(2);
        Host.Release(point);
        Host.Step();
    }

    /// <summary>Turns the wheel over a point, after the pause that the editor leaves between two steps.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Host.MovePointer(point);
        Host.Run(0.1f);
        Host.Scroll(point, notches);
    }

    public void Key(params Key[] keys)
    {
        Host.PressKey(keys);
        Host.Step();
    }

    /// <summary>Clicks a field, types a text into it and leaves it with Enter.</summary>
    public void Enter(TextField field, string text)
    {
        Click(field.Node);
        Host.Type(text);
        Host.Step();
        Key(Platform.Input.Key.Enter);
    }

    /// <summary>Opens the listed level of that name with a double click on its cell.</summary>
    public M3Level OpenListed(string name)
    {
        var index = Screen.FilteredLevels.ToList().FindIndex(level => level.levelName == name);
        Screen.TryToOpenLevelAtIndex(index);
        Host.Step();
        return Editor.ActiveLevel ?? throw new InvalidOperationException($"{name} did not open.");
    }

    /// <summary>Makes a level through the name popup, as the New button does, and waits for its first save.</summary>
    public M3Level Create(string name)
    {
        Screen.CreateNewLevelPressed();
        Host.Step();
        Screen.createLevelPopup.nameField.Text = name;
        Screen.createLevelPopup.OnCreateClicked();
        Host.RunUntil(() => Editor.ActiveLevel?.levelName == name && !Controller.IsAnyPanelShown, what: $"{name} is open");
        return Editor.ActiveLevel!;
    }

    public void WaitForEditing() =>
        Host.RunUntil(() => !Editor.LevelIsRunning() && Controller.ConstructorGUI.ActiveInHierarchy && !Controller.IsAnyPanelShown, what: "the editor is back");

    public void Dispose() => Host.Dispose();

    private void Launch()
    {
        ShellScreens.Register();
        ConstructorScene.Register();
        ShellScreens.Start();

        // The level pack is read on a worker thread, far behind the manual clock.
        Host.RunUntil(() => Stage.FindScene(ShellScreens.WorldScene) is { IsLoaded: true } && Stage.FindScene(ShellScreens.LoadingScene) is null,
            maxSeconds: 900, what: "the world is showing");
        if (fromLevel)
        {
            Velmor.NavigationService.Instance.OpenMatchScene(null);
            Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn
                && Stage.FindScene(ShellScreens.TransitionScene) is null, maxSeconds: 300, what: "a level of the game waits for a move");
        }

        Velmor.NavigationService.Instance.OpenConstructorScene();
        try
        {
            Host.RunUntil(() => LibraryController.SharedController is { libraryLoaded: true }, maxSeconds: 300, what: "the editor has loaded its library");

            // A small library is read sooner than the veil of the screen change lifts, and the veil takes the clicks.
            Host.RunUntil(() => Stage.FindScene(ShellScreens.TransitionScene) is null, what: "the screen change is over");
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}; open: {string.Join(", ", Stage.Scenes.Select(scene => $"{scene.Name} {scene.IsLoaded}"))}; log: {string.Join(" / ", Host.Logged.TakeLast(8))}", e);
        }
    }
}
