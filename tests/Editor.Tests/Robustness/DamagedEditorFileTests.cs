/*
 * Plants damaged bytes, or a folder where a file belongs and the reverse, and then opens what has
 * to read them at one of three levels: the level library through `LibraryFolder`, the test store
 * on a bare `TestHost`, or the whole editor through `EditorScreenRig`. The theories on damaged
 * bytes take their rows from `Damages`, which passes on the names in `DamageKinds`, and `Bytes`
 * turns a name back into content. The checks then look at three things: what is still readable was
 * loaded, the message names the faulty file, and the planted content is unchanged on disk. Errors
 * are announced with `ExpectError` before the action that logs them.
 */
using System.Text;
using Quillbrook.Editor.Recorder.Views;
using Quillbrook.Editor.Tests.Library;
using Quillbrook.Editor.Tests.Screen;
using Quillbrook.Platform.Input;
using Quillbrook.Platform.Storage;

namespace Quillbrook.Editor.Tests.Robustness;

/// <summary>
/// Each file that the editor reads, damaged in each way that a crash, a disk or a hand can damage it: the editor still
/// opens, twice, says what it could not read, and never destroys a level or a recorded test.
/// </summary>
public sealed class DamagedEditorFileTests
{
    /// <summary>
    /// Must stay above `DamageKinds`: static fields are set in the order they are written, and that
    /// table slices this text while it is being built. Placed below it, the text would still be
    /// null and the class could not be initialised.
    /// </summary>
    private static readonly string Level = LibraryFolder.LevelText("Good");

    /// <summary>
    /// The names are what the theories pass around, so they have to be unique. The kinds go from
    /// bytes that cannot be parsed to well-formed JSON of the wrong shape, and some entries carry
    /// keys of both levels and recorded tests so that one table serves both readers.
    /// </summary>
    private static readonly (string Name, byte[] Bytes)[] DamageKinds =
    [
        ("broken off half way", Encoding.UTF8.GetBytes(Level[..(Level.Length / 2)])),
        ("empty", []),
        ("zeros", new byte[300]),
        ("not text", [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x7B, 0x22, 0x80]),
        ("a list", Encoding.UTF8.GetBytes("[1, 2, 3]")),
        ("null", Encoding.UTF8.GetBytes("null")),
        ("values of the wrong kind", Encoding.UTF8.GetBytes("""{ "n": 5, "ft": "tier", "id": "x", "Actions": 3, "LevelName": [] }""")),
        ("a key written twice", Encoding.UTF8.GetBytes("""{ "id": 5, "LevelName": "a", "id": 6 }""")),
        ("a key written twice further in", Encoding.UTF8.GetBytes("""{ "ft": { "trn": 5, "trn": 6 }, "FinalState": { "Tiers": [], "Tiers": [] } }""")),
        ("a byte that is no UTF-8 in a text that reads", NoUtf8InName()),
    ];

    // A name that the next save would write back with a stand-in sign where the byte was.
    private static byte[] NoUtf8InName()
    {
        // The level text must contain "Good". The stray byte lands after its second letter,
        // between "Go" and "od"; 0xE9 opens a three-byte sequence in UTF-8, and the plain letter
        // "o" after it cannot continue one. The rest of the file stays valid JSON.
        var at = Level.IndexOf("Good", StringComparison.Ordinal) + 2;
        return [.. Encoding.UTF8.GetBytes(Level[..at]), 0xE9, .. Encoding.UTF8.GetBytes(Level[at..])];
    }

    /// <param name="files">Their names, between bars.</param>
    public static TheoryData<string, string> Damages(string files)
    {
        // Pairs every file with every kind of damage: three files and ten kinds give 30 rows, and
        // the single `broken.test` gives 10.
        var data = new TheoryData<string, string>();
        foreach (var file in files.Split('|'))
        {
            foreach (var (name, _) in DamageKinds)
            {
                data.Add(file, name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Damages), "Broken.json|levels.json|../user_config.json")]
    public void The_library_opens_with_every_level_it_can_read_and_keeps_a_damaged_level(string file, string damage)
    {
        using var folder = new LibraryFolder();
        folder.Write("Good.json", Level);
        var bytes = Bytes(damage);
        File.WriteAllBytes(folder.LevelsFile(file), bytes);

        // The library is loaded twice because the first load may itself write files. The second
        // shows that nothing it wrote cost the good level.
        LevelLibrary[] starts = [folder.Load(), folder.Load()];
        Assert.All(starts, library => Assert.Contains(library.Levels, level => level.levelName == "Good"));

        // The index is written at every save, so the damaged one is kept beside it; the others are never written over.
        var kept = file == "levels.json" ? file + LevelLibrary.DamagedExtension : file;
        // Read after both loads, so it also proves that the second start did not replace the kept
        // copy with something else.
        Assert.Equal(bytes, File.ReadAllBytes(folder.LevelsFile(kept)));
        // An object of unknown settings is no damage to settings that have no members yet.
        if (file.EndsWith("user_config.json", StringComparison.Ordinal) && damage == "values of the wrong kind")
        {
            Assert.Empty(starts[0].LoadProblems);
            return;
        }

        // The first start is the one that meets the damage. For `levels.json` a new index is
        // written in its place, so the second start reads a different file.
        var problem = Assert.Single(starts[0].LoadProblems);
        Assert.Contains(Path.GetFileName(file), problem, StringComparison.Ordinal);
        Assert.Contains(file == "levels.json" ? "kept as levels.json.damaged and a new index is written" : "kept as it is", problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("levels.json", true)]
    [InlineData("../user_config.json", true)]
    [InlineData("Images", false)]
    public void A_folder_or_a_file_in_the_wrong_place_is_named_and_the_rest_loads_and_saves(string place, bool isFolder)
    {
        // `isFolder` says what is planted: a folder where the index or the settings file belongs,
        // or a plain file named `Images` where a folder belongs.
        using var folder = new LibraryFolder();
        folder.Write("Good.json", Level);
        var path = folder.LevelsFile(place);
        if (isFolder)
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(path, "mine");
        }

        // The second round starts with the obstacle still there and the level "New 0" already
        // saved, so it shows that the problem is named again and that saving goes on working
        // beside it.
        for (var start = 0; start < 2; start++)
        {
            var library = folder.Load();
            Assert.Contains(library.Levels, level => level.levelName == "Good");
            var problem = Assert.Single(library.LoadProblems);
            Assert.Contains(Path.GetFileName(place) + " is a " + (isFolder ? "folder" : "file"), problem, StringComparison.Ordinal);

            LibraryFolder.Run(library.CreateLevelNamed("New " + start));
            Assert.True(library.LastSave!.Succeeded, library.LastSave.ErrorText);
        }

        // The obstacle must still be what it was: a planted folder is still a folder, and the file
        // `Images` has not been turned into one.
        Assert.Equal(isFolder, Directory.Exists(path));
        Assert.True(File.Exists(folder.LevelsFile("New 1.json")));

        // Deleting a level deletes its file, whatever stands where its pictures would be.
        var last = folder.Load();
        last.DeleteLevel(last.Find("New 1")!);
        Assert.False(File.Exists(folder.LevelsFile("New 1.json")));
    }

    [Fact]
    public void A_damaged_index_kept_aside_is_not_said_to_be_replaced_when_the_new_index_cannot_be_written()
    {
        using var folder = new LibraryFolder();
        folder.Write("Good.json", Level);
        File.WriteAllText(folder.LevelsFile("levels.json"), "{ broken");
        // A folder under the temporary name stops the index from being written, while the damaged
        // index can still be copied aside. Only this mix of outcomes can show whether the message
        // claims too much.
        Directory.CreateDirectory(folder.LevelsFile("levels.json" + SafeFile.TemporaryExtension));

        var library = folder.Load();

        Assert.Contains(library.Levels, level => level.levelName == "Good");
        Assert.Equal("{ broken", File.ReadAllText(folder.LevelsFile("levels.json" + LevelLibrary.DamagedExtension)));
        // `Assert.Collection` wants exactly two problems in this order. The full stop right after
        // "levels.json.damaged" matters: in the usual message the words "and a new index is
        // written" follow there, and here they would be untrue.
        Assert.Collection(
            library.LoadProblems,
            kept => Assert.Contains("Levels/levels.json was not read; it is kept as levels.json.damaged. ", kept, StringComparison.Ordinal),
            unwritten => Assert.Contains("Levels/levels.json could not be written.", unwritten, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_in_place_of_the_level_folder_is_named_and_kept_and_the_library_opens_empty()
    {
        using var folder = new LibraryFolder(new ShippedLevel("Lane", LibraryFolder.LevelText("Lane")));
        // The parent folder has to be made first, since `WriteAllText` creates no folders. The
        // levels folder itself must not exist, or its path could not be written as a file.
        Directory.CreateDirectory(folder.Paths.ConstructorDirectory);
        File.WriteAllText(folder.Paths.LevelsDirectory, "mine");

        var library = folder.Load();

        Assert.Empty(library.Levels);
        Assert.Contains("Levels is a file, not a folder", Assert.Single(library.LoadProblems), StringComparison.Ordinal);
        // Creating a level still runs to its end without the folder; the failure is reported
        // through `LastSave`, and the file in the way keeps its content.
        LibraryFolder.Run(library.CreateLevelNamed("New"));
        Assert.False(library.LastSave!.Succeeded);
        Assert.Equal("mine", File.ReadAllText(folder.Paths.LevelsDirectory));
    }

    [Fact]
    public void The_editor_opens_past_a_damaged_index_and_folders_in_the_wrong_place_and_says_what_it_did()
    {
        // The callback gets the host before the editor opens, so the files are in place and the
        // errors announced when the library is first read.
        using var rig = new EditorScreenRig(host =>
        {
            var constructor = Path.Combine(host.DataFolder, "LocalServer", "Constructor");
            var levels = Directory.CreateDirectory(Path.Combine(constructor, "Levels")).FullName;
            File.WriteAllText(Path.Combine(levels, "Good.json"), Level);
            // This text is well-formed JSON, so the index is refused for what it holds and not for
            // its syntax.
            File.WriteAllText(Path.Combine(levels, "levels.json"), """{"id":"abc"}""");
            File.WriteAllText(Path.Combine(levels, "Images"), "mine");
            Directory.CreateDirectory(Path.Combine(constructor, "user_config.json"));
            host.ExpectError("levels.json was not read");
            host.ExpectError("Images is a file");
            host.ExpectError("user_config.json is a folder");
            host.ExpectError("was not written");
        });

        Assert.True(rig.Controller.errorPanel.Active);
        var text = rig.Controller.errorInfoText.Text;
        Assert.Contains("kept as levels.json.damaged and a new index is written", text, StringComparison.Ordinal);
        Assert.Contains("Tier pictures are painted but not kept", text, StringComparison.Ordinal);
        Assert.Contains("user_config.json is a folder", text, StringComparison.Ordinal);
        // The list holds the good level alone, so neither the index nor the misplaced file and
        // folder is taken for a level.
        Assert.Equal(["Good"], rig.Screen.FilteredLevels.Select(level => level.levelName));
        rig.Host.Screenshot("editor-damaged-library");
    }

    [Fact]
    public void A_save_of_every_level_that_none_can_write_lists_a_few_inside_the_panel_and_counts_the_rest()
    {
        var names = Enumerable.Range(1, 12).Select(n => $"Level {n}").ToArray();
        using var rig = EditorScreenRig.WithLevels(names);
        foreach (var name in names)
        {
            // A folder where the write goes first refuses it, as a folder the designer may not write to does.
            Directory.CreateDirectory(Path.Combine(rig.LevelsFolder, name + ".json" + SafeFile.TemporaryExtension));
            rig.Host.ExpectError($"The level \"{name}\" was not saved.");
        }

        rig.Key(Key.LeftControl, Key.LeftShift, Key.S);
        rig.Host.RunUntil(() => rig.Controller.errorPanel.Active, 60);
        rig.Host.Run(0.5f);
        rig.Host.Screenshot("editor-save-failed-for-every-level");

        var text = rig.Controller.errorInfoText;
        Assert.StartsWith("Save Failed\n12 level(s) not written\n\"Level 1\": ", text.Text, StringComparison.Ordinal);
        // Twelve levels fail and the last line counts 8, so four are listed by name. Each of the
        // twelve is still expected in the log by the loop above.
        Assert.EndsWith("\nand 8 more, named in the log.", text.Text, StringComparison.Ordinal);

        // The text's box ends above the OK button; the text stays inside it, and large enough to read.
        Assert.False(text.TextLayout.Overflows);
        // Shrinking to fit is allowed down to four fifths: a text set at 20 may be drawn at 16,
        // but not smaller.
        Assert.True(text.TextLayout.FittedSize >= 0.8f * text.TextLayout.Size, $"the text is shrunk to {text.TextLayout.FittedSize}");
    }

    [Fact]
    public void A_test_whose_board_no_level_could_have_is_refused_on_the_editor_with_a_message()
    {
        using var rig = EditorScreenRig.WithLevels("Lane");
        var folder = Directory.CreateDirectory(TestsManager.TestsDirectory).FullName;
        // The file is a readable test and enters the store; only its size is impossible, 30000 by
        // 30000 being 900 million cells against a limit of 64 each way. The refusal therefore
        // comes at the preview and not at loading.
        File.WriteAllText(Path.Combine(folder, "huge.test"),
            """{"VisualName":"Huge","LevelName":"Lane","FinalState":{"Tiers":[],"ScreenState":{"MaxRowCount":30000,"MaxColCount":30000}}}""");
        // The file is written while the editor is already open, so the popup is opened only after
        // the store has the test.
        rig.Host.RunUntil(() => TestsManager.Instance.Tests.ContainsKey("huge"), what: "the store has the test");
        rig.Key(Key.F2);
        rig.Host.Run(0.5f);
        var popup = Stage.FindOfType<TestsPopup>()!;
        rig.Host.ExpectError("The stored board is 30000 x 30000");

        rig.Click(popup.TestsList!.Items.Single().PreviewButton!.Node);
        rig.Host.Step();

        Assert.True(rig.Controller.errorPanel.ActiveInHierarchy);
        Assert.Equal("The test's board cannot be shown: The stored board is 30000 x 30000; a board has 1 to 64 rows and columns.",
            rig.Controller.errorInfoText.Text);
        // No level may be left running: the size is refused before the editor gives way to a
        // board.
        Assert.False(rig.Editor.LevelIsRunning());
        rig.Host.Screenshot("tests-popup-board-refused");
    }

    [Fact]
    public void A_file_in_place_of_the_tests_folder_is_named_when_the_tests_open_and_kept()
    {
        using var rig = EditorScreenRig.WithLevels("Lane");
        // Works only while no `Tests` folder exists, since a folder cannot be written as a file.
        // Nothing is reported until F2 opens the tests, so the error is announced in between.
        File.WriteAllText(TestsManager.TestsDirectory, "mine");
        rig.Host.ExpectError("Tests is a file, not a folder");

        rig.Key(Key.F2);
        rig.Host.Run(0.5f);

        var popup = Stage.FindOfType<TestsPopup>()!;
        Assert.Empty(popup.TestsList!.Items);
        Assert.True(rig.Controller.errorPanel.ActiveInHierarchy);
        Assert.StartsWith("LocalServer/Constructor/Tests is a file, not a folder, and is kept as it is", rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(TestsManager.TestsDirectory));
    }

    [Theory]
    [MemberData(nameof(Damages), "broken.test")]
    public void The_test_store_reads_every_test_it_can_and_keeps_a_damaged_one(string file, string damage)
    {
        using var host = new TestHost();
        var folder = Directory.CreateDirectory(TestsManager.TestsDirectory).FullName;
        var bytes = Bytes(damage);
        File.WriteAllBytes(Path.Combine(folder, file), bytes);
        File.WriteAllText(Path.Combine(folder, "good.test"), """{"LevelName":"lane"}""");
        // Only the file name is expected, as the rest of the message may differ from one kind of
        // damage to another.
        host.ExpectError(file);

        Assert.Contains("good", TestsManager.Instance.Tests.Keys);
        // The restart stands for a second start of the editor. `Instance` is asked for again
        // afterwards, so the check does not lean on a store object from before it.
        host.Restart();
        Assert.Contains("good", TestsManager.Instance.Tests.Keys);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, file)));
    }

    /// <summary>
    /// These texts are all well-formed JSON, so the fault lies in the content. The message must
    /// give the path to the null, counted from zero: in `[{},null]` it is entry 1. The
    /// "non-cubical" case has rows of unequal length, one cell and then two, where a grid is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("t.test", """{"LevelName":"lane","FinalState":{"Tiers":[null]}}""", "null at FinalState.Tiers[0]")]
    [InlineData("t.test", """{"LevelName":"lane","Actions":[null]}""", "Actions[0]")]
    [InlineData("t.test", """{"FinalState":{"ScreenState":{"MaxRowCount":2,"MaxColCount":2,"Cells":[null,null]}}}""", "Cells[0]")]
    [InlineData("t.test", """{"FinalState":{"ScreenState":{"MaxRowCount":2,"MaxColCount":2,"Cells":[[null],[null,null]]}}}""", "non-cubical")]
    [InlineData("t.result", """{"FinalState":{"Tiers":[{},null]}}""", "null at FinalState.Tiers[1]")]
    [InlineData("t.result", """{"Result":{"TierResults":[null]}}""", "null at Result.TierResults[0]")]
    [InlineData("t.result", """{"Result":{"ScreenStateCompareResult":{"DifferentCells":[{"Position":{"Row":0,"Column":0},"Data":null}]}}}""",
        "null at Result.ScreenStateCompareResult.DifferentCells[0].Data")]
    public void A_test_or_result_with_null_in_its_lists_is_refused_with_a_message_and_kept(string file, string text, string said)
    {
        using var host = new TestHost();
        var folder = Directory.CreateDirectory(TestsManager.TestsDirectory).FullName;
        File.WriteAllText(Path.Combine(folder, file), text);
        File.WriteAllText(Path.Combine(folder, "good.test"), """{"LevelName":"lane"}""");
        host.ExpectError(file + " could not be read");

        var store = TestsManager.Instance;

        // The comparison is exact: the good test is there and the refused one is not, not even as
        // an empty entry. A refused result must likewise leave `Results` empty.
        Assert.Equal(["good"], store.Tests.Keys);
        Assert.Empty(store.Results);
        Assert.Contains(host.Logged, entry => entry.Message.StartsWith(file, StringComparison.Ordinal)
            && entry.Message.Contains(said, StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, file)));
    }

    [Fact]
    public void The_tests_popup_names_damaged_tests_and_playlists_in_the_editor_also_when_one_is_damaged_while_it_is_open()
    {
        using var rig = EditorScreenRig.WithLevels("Lane");
        var folder = Directory.CreateDirectory(TestsManager.TestsDirectory).FullName;
        File.WriteAllText(Path.Combine(folder, "good.test"), """{"VisualName":"Good","LevelName":"Lane"}""");
        File.WriteAllText(Path.Combine(folder, "broken.test"), Level[..(Level.Length / 2)]);
        File.WriteAllText(Path.Combine(folder, "gaps.test"), """{"LevelName":"Lane","FinalState":{"Tiers":[null]}}""");
        File.WriteAllText(Path.Combine(folder, "evening.playlist"), "[1, 2, 3]");
        // All four errors are announced here, including the one for `late.playlist`, which is not
        // written until the popup is open.
        rig.Host.ExpectError("broken.test could not be read and is kept as it is.");
        rig.Host.ExpectError("gaps.test could not be read and is kept as it is.");
        rig.Host.ExpectError("evening.playlist could not be read and is kept as it is.");
        rig.Host.ExpectError("late.playlist could not be read");

        rig.Key(Key.F2);
        rig.Host.Run(0.5f);

        var popup = Stage.FindOfType<TestsPopup>()!;
        Assert.Single(popup.TestsList!.Items);
        Assert.True(rig.Controller.errorPanel.ActiveInHierarchy);
        var text = rig.Controller.errorInfoText.Text;
        Assert.StartsWith("Some recorded files could not be used:\n", text, StringComparison.Ordinal);
        Assert.Contains("broken.test could not be read and is kept as it is.", text, StringComparison.Ordinal);
        Assert.Contains("gaps.test could not be read and is kept as it is. The file holds null at FinalState.Tiers[0]", text, StringComparison.Ordinal);
        Assert.Contains("evening.playlist could not be read and is kept as it is.", text, StringComparison.Ordinal);
        rig.Host.Screenshot("tests-popup-damaged-files");

        // The panel has to be closed first: the wait below ends as soon as a panel is active, and
        // the old one would end it at once.
        rig.Controller.CloseErrorPressed();
        // A file written from here on is noticed only if the store watches the folder, so this is
        // checked before the wait depends on it.
        Assert.True(TestsManager.Instance.IsWatching);
        File.WriteAllText(Path.Combine(folder, "late.playlist"), "{");
        rig.Host.RunUntil(() => rig.Controller.errorPanel.Active, what: "the panel names the file damaged while the tests are open");
        Assert.StartsWith("late.playlist could not be read and is kept as it is.", rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
        Assert.Equal("{", File.ReadAllText(Path.Combine(folder, "late.playlist")));

        // Written again with the same fault, it is not named again.
        rig.Controller.CloseErrorPressed();
        File.WriteAllText(Path.Combine(folder, "late.playlist"), "{");
        // There is no event to wait for when the right outcome is that nothing happens, so the
        // host runs on for a while and the panel must still be closed.
        rig.Host.Run(1f);
        Assert.False(rig.Controller.errorPanel.Active);
    }

    [Fact]
    public void Play_all_names_in_the_editor_the_tests_of_the_playlist_that_could_not_play()
    {
        using var rig = EditorScreenRig.WithLevels("Lane");
        var folder = Directory.CreateDirectory(TestsManager.TestsDirectory).FullName;
        File.WriteAllText(Path.Combine(folder, "elsewhere.test"), """{"VisualName":"Elsewhere","LevelName":"Nowhere"}""");
        File.WriteAllText(Path.Combine(folder, "torn.test"), """{"VisualName":""");
        // The three entries fail in three ways: the first names a level that the library lacks,
        // the second is cut off in mid-text, and the third has no file at all.
        File.WriteAllText(Path.Combine(folder, "evening.playlist"), """{"VisualName":"Evening","Tests":["elsewhere","torn","gone"]}""");
        rig.Host.ExpectError("torn.test could not be read");
        rig.Host.ExpectError("\"Nowhere\" of the test is not in the library");
        rig.Host.ExpectError("gone");
        rig.Key(Key.F2);
        rig.Host.Run(0.5f);
        // Opening the popup has already raised the panel for `torn.test`. Left open, it would
        // satisfy the wait for the playlist's own message.
        rig.Controller.CloseErrorPressed();
        var popup = Stage.FindOfType<TestsPopup>()!;
        popup.SetTab(1);
        rig.Host.Step();

        rig.Click(popup.PlaylistsList!.Items.Single().PlayButton!.Node);
        rig.Host.RunUntil(() => rig.Controller.errorPanel.Active, what: "the playlist has ended and says what did not play");

        // The lines follow the order of the playlist. The first test goes by its visual name,
        // "Elsewhere"; the other two have none that can be read, so they go by their stored names.
        var lines = rig.Controller.errorInfoText.Text.Split('\n');
        Assert.Equal("Of the playlist \"Evening\", 3 of 3 tests could not play:", lines[0]);
        Assert.Equal("Elsewhere: The level \"Nowhere\" of the test is not in the library.", lines[1]);
        Assert.StartsWith("torn: torn.test could not be read and is kept as it is.", lines[2], StringComparison.Ordinal);
        Assert.Equal("gone: There is no recorded test gone.", lines[3]);
        Assert.False(rig.Editor.LevelIsRunning());
        rig.Host.Screenshot("tests-popup-playlist-could-not-play");
    }

    [Fact]
    public void A_file_in_place_of_the_screenshot_folder_is_named_in_the_editor_and_kept_and_the_play_test_goes_on()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var place = Path.Combine(rig.Host.DataFolder, "Screenshots");
        File.WriteAllText(place, "mine");
        rig.Host.ExpectError("Screenshots is a file, not a folder");
        rig.OpenListed("Lamp Post");
        rig.Key(Key.Space);
        // `SharedEngine` may still be null just after the key press. The comparison is then false,
        // so the wait goes on instead of throwing.
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");

        rig.Key(Key.I);
        rig.Host.Run(0.2f);

        Assert.True(rig.Controller.errorPanel.ActiveInHierarchy);
        Assert.Equal("Screenshots is a file, not a folder, and is kept as it is: no screenshot is written until it is moved away.",
            rig.Controller.errorInfoText.Text);
        Assert.Equal("mine", File.ReadAllText(place));
        // The failed screenshot must not end the play test: the panel is up and the level is still
        // running behind it.
        Assert.True(rig.Editor.LevelIsRunning());
        rig.Host.Screenshot("screenshots-folder-is-a-file");
    }

    /// <summary>
    /// The name must match an entry of `DamageKinds` exactly. For an unknown one `Array.Find`
    /// returns a default tuple, so the bytes are null and the write in the calling test throws.
    /// </summary>
    private static byte[] Bytes(string damage) => Array.Find(DamageKinds, kind => kind.Name == damage).Bytes;
}
