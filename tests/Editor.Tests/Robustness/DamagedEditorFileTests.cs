using System.Text;
using Quillbrook.Editor.Tests.Library;

namespace Quillbrook.Editor.Tests.Robustness;

/// <summary>
/// Each file that the editor reads, damaged in each way that a crash, a disk or a hand can damage it: the editor still
/// opens, twice, says what it could not read, and never destroys a level or a recorded test.
/// </summary>
public sealed class DamagedEditorFileTests
{
    private static readonly string Level = LibraryFolder.LevelText("Good");

    private static readonly (string Name, byte[] Bytes)[] DamageKinds =
    [
        ("broken off half way", Encoding.UTF8.GetBytes(Level[..(Level.Length / 2)])),
        ("empty", []),
        ("zeros", new byte[300]),
        ("not text", [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x7B, 0x22, 0x80]),
        ("a list", Encoding.UTF8.GetBytes("[1, 2, 3]")),
        ("null", Encoding.UTF8.GetBytes("null")),
        ("values of the wrong kind", Encoding.UTF8.GetBytes("""{ "n": 5, "ft": "tier", "id": "x", "Actions": 3, "LevelName": [] }""")),
    ];

    /// <param name="files">Their names, between bars.</param>
    public static TheoryData<string, string> Damages(string files)
    {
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

        for (var start = 0; start < 2; start++)
        {
            var library = folder.Load();
            Assert.Contains(library.Levels, level => level.levelName == "Good");
        }

        if (file == "Broken.json")
        {
            Assert.Equal(bytes, File.ReadAllBytes(folder.LevelsFile(file)));
            Assert.Contains(folder.Load().LoadProblems, problem => problem.Contains(file, StringComparison.Ordinal));
        }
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
        host.ExpectError(file);

        Assert.Contains("good", TestsManager.Instance.Tests.Keys);
        host.Restart();
        Assert.Contains("good", TestsManager.Instance.Tests.Keys);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, file)));
    }

    private static byte[] Bytes(string damage) => Array.Find(DamageKinds, kind => kind.Name == damage).Bytes;
}
