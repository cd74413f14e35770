/*
 * Checks how the editor starts: what it writes into an empty data folder, that the makers' menu
 * does not offer it while it is open, and that two quick requests open it once. The first two
 * tests let EditorScreenRig start the game and wait for the library. The last one repeats those
 * start steps on a bare TestHost, because it has to act before the editor has opened.
 */
using Quillbrook.Editor.Screen;
using Quillbrook.Editor.Screen.Prototypes;
using Quillbrook.Platform.Input;
using Quillbrook.Platform.Rendering;
using Velmor.Prototypes;

namespace Quillbrook.Editor.Tests.Screen;

public sealed class EditorStartTests
{
    [Fact]
    public void A_first_start_writes_the_library_with_three_pictures_of_every_level()
    {
        using var rig = new EditorScreenRig();

        // levels.json lies among the levels but is not one; counted as a level, it would make the
        // loop below look for levels-1.png.
        var levels = Directory.GetFiles(rig.LevelsFolder, "*.json").Where(path => !path.EndsWith("levels.json", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(levels);
        Assert.True(File.Exists(Path.Combine(rig.LevelsFolder, "levels.json")));
        Assert.True(File.Exists(Path.Combine(rig.LevelsFolder, "..", "user_config.json")));
        foreach (var level in levels)
        {
            for (var tier = 1; tier <= 3; tier++)
            {
                // Quay.json, for example, would need Quay-1.png, Quay-2.png and Quay-3.png in
                // Images, each 200 by 200.
                var picture = Png.Decode(File.ReadAllBytes(Path.Combine(rig.LevelsFolder, "Images", $"{Path.GetFileNameWithoutExtension(level)}-{tier}.png")));
                Assert.Equal((200, 200), (picture.Width, picture.Height));
            }
        }

        Assert.Equal(levels.Count, rig.Screen.FilteredLevels.Count);
        rig.Host.Screenshot("editor-library");
    }

    [Fact]
    public void The_makers_menu_offers_no_second_editor_over_the_open_one()
    {
        using var rig = new EditorScreenRig();
        var level = rig.OpenListed(rig.Screen.FilteredLevels[0].levelName);

        rig.Host.PressKey(Key.F1);
        // Finding this button proves that the menu is open, so the missing editor button below
        // means something.
        Assert.NotNull(Stage.Find("Toggle FPS Counter Button"));
        Assert.Null(Stage.Find("Level editor Button"));
        rig.Host.PressKey(Key.F1);
        Assert.Same(level, rig.Editor.ActiveLevel);
    }

    [Fact]
    public void An_editor_asked_for_again_while_it_opens_opens_once_with_the_whole_library()
    {
        using var host = new TestHost(frameRate: 30);
        ShellScreens.Register();
        ConstructorScene.Register();
        ShellScreens.Start();
        host.RunUntil(() => Stage.FindScene(ShellScreens.WorldScene) is { IsLoaded: true } && Stage.FindScene(ShellScreens.LoadingScene) is null,
            maxSeconds: 900, what: "the world is showing");

        // As a row of the makers' menu clicked twice does, the second time while the screen change has only begun.
        Velmor.NavigationService.Instance.OpenConstructorScene();
        host.Step();
        Velmor.NavigationService.Instance.OpenConstructorScene();
        host.RunUntil(() => LibraryController.SharedController is { libraryLoaded: true } && Stage.FindScene(ShellScreens.TransitionScene) is null,
            maxSeconds: 300, what: "the editor has loaded its library");
        // One more second gives a second editor time to appear; the search below counts inactive
        // ones too.
        host.Run(1);

        var editor = Assert.Single(Stage.FindAllOfType<LibraryController>(includeInactive: true));
        Assert.Equal(ShippedLevel.FromContent().Count, editor.Screen.FilteredLevels.Count);
    }
}
