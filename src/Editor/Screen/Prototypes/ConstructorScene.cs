/*
 * Assembles the constructor scene and registers it with the game. Register gives Stage the Build
 * method under SceneName, and Build creates the editor, screen and library controller, links them
 * to each other, and then runs the builders of the single panels. The panels sit under the "GUI"
 * node, and the overlays on a second canvas with a higher sorting order.
 */
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Recorder;
using Quorvi.Shared.ScreenManagement;

namespace Quillbrook.Editor.Screen.Prototypes;

/// <summary>
/// The editor's screen: the library on the left, the board in the middle with the tier's settings below it, the
/// palette on the right, and over them the progress, error and question panels, the pickers and the cursor.
/// </summary>
public static partial class ConstructorScene
{
    /// <summary>
    /// Used both to register the scene and in the ScreenObject that points to it, so the two can't
    /// drift apart.
    /// </summary>
    public const string SceneName = "Constructor";

    /// <summary>Canvas units.</summary>
    private const float LibraryWidth = 400, PaletteWidth = 470, TopBarHeight = 104, SettingsHeight = 330, Margin = 14;

    public static void Build(Scene scene)
    {
        var editor = scene.Add("Level Constructor").Add(new LevelConstructor());
        var root = scene.Add("Constructor UI");
        var canvas = root.Add(new Canvas { SortingLayer = "UI", SortingOrder = 50 });
        var screen = root.Add(new ConstructorScreen { Editor = editor, Canvas = canvas });
        var gui = root.AddChild("GUI").Stretched();
        var hosts = scene.Add("Constructor Hosts");
        // The controller and the links after it come before the panel builders, which attach
        // button handlers to the screen and the controller and so need both to exist.
        var controller = hosts.Add(new LibraryController { levelConstructor = editor, Screen = screen, ConstructorGUI = gui });
        (screen.Controller, editor.Surface, editor.EditorScreen, editor.Controller) = (controller, screen, screen, controller);

        TopBar(gui, screen, controller);
        Library(gui, screen);
        Board(gui, screen);
        Settings(gui, screen);
        Palette(gui, screen);

        // A root of its own, outside the GUI node held by the controller, so hiding that node
        // leaves the overlays alone. Order 400 against 50 in the same layer draws them on top.
        var always = scene.Add("Constructor Overlay");
        always.Add(new Canvas { SortingLayer = "UI", SortingOrder = 400 });
        Pickers(always, screen);
        Questions(always, screen);
        Progress(always, controller);
        var cursor = always.AddChild("Cursor").Stretched();
        // The cursor's container covers the whole screen and would otherwise take the clicks meant
        // for what is under it.
        cursor.Add(new CanvasGroup { CatchesPointer = false });
        screen.CursorContainer = cursor;

        hosts.Add(new StartConstructor { LibraryController = controller });
        var modules = scene.Add("Modules");
        modules.Add(new AspectConfigurator());
        modules.Add(new TestRecorderController(controller));
        modules.Add(new TestPlayerController(controller));
    }

    /// <summary>Registers the scene and its screen "constructor" with the game's screens; call it once at start.</summary>
    public static void Register()
    {
        Stage.Register(SceneName, Build);
        var screens = ScreenManagerConfig.Instance.ScreenCollection;
        // Keeps a second call from listing the screen twice.
        if (screens.Find(Velmor.NavigationService.ConstructorScreen) is null)
        {
            screens.Screens.Add(new ScreenObject { Name = Velmor.NavigationService.ConstructorScreen, Scene = SceneName, Exclusive = true });
        }
    }

    /// <summary>
    /// The frame is the space left between the panels: 428 from the left, 118 from the top, 498
    /// from the right and 358 from the bottom, which is 14 above the settings panel. The screen
    /// gets its box as constructionGridTransform; the grid is centred inside and starts inactive.
    /// </summary>
    private static void Board(Node gui, ConstructorScreen screen)
    {
        var frame = gui.AddChild("Board Frame").Spanning(Anchor.BottomLeft, Anchor.TopRight,
            new Edges(LibraryWidth + (2 * Margin), TopBarHeight + Margin, PaletteWidth + (2 * Margin), SettingsHeight + (2 * Margin)));
        frame.Add(new NonDrawingGraphic { CatchesPointer = false });
        screen.constructionGridTransform = frame.Box;
        var grid = frame.AddChild("Construction Grid").Pinned(Anchor.Center);
        grid.Add(new NonDrawingGraphic());
        screen.constructionGrid = grid.Add(new ConstructionGrid());
        grid.Active = false;
    }
}
