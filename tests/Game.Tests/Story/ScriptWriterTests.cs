/*
 * Checks that DialogueSerializer writes dialogue data as script text that DialogueDataParser reads
 * back to equal data. The tests cover the exact layout of a small record, a round trip through
 * many kinds of command, the encoding mark of the byte form, and writing to a file. The file test
 * works in a temporary folder of its own and removes it at the end, whether or not its checks
 * hold.
 */
using System.Text;

namespace Quillbrook.Game.Tests.Story;

public sealed class ScriptWriterTests
{
    [Fact]
    public void A_record_is_written_line_by_line_with_its_key_and_tags()
    {
        var data = new DialogueData
        {
            LeftActors = ["Host", "Guest"],
            Commands =
            [
                new(DialogueCommandType.Say, "Host", "Hi", "key") { Tags = ["style:default", "a:b"] },
                new DialogueCommand(DialogueCommandType.CloseDialog),
            ],
        };

        // With no right actors the "and" is left out. A blank line parts the actors from the
        // commands, and each command ends with a line break, the last one too.
        Assert.Equal(
            "set actors Host, Guest\n\n{style:default, a:b} Host say [key] \"Hi\"\nclose popup\n",
            DialogueSerializer.SerializeToString(data));
    }

    [Fact]
    public void Every_command_reads_back_as_it_was_parallel_marks_and_quoted_names_included()
    {
        // The values are picked to break a careless writer: script signs and a line break inside a
        // text, names with spaces, an empty actor, a value that starts with a digit, and a line
        // with a key but no text. Each has to be quoted or left out so that the parser sees the
        // same command again.
        var data = new DialogueData
        {
            LeftActors = ["Wren"],
            RightActors = ["Hoot", "Mole"],
            Commands =
            [
                new(DialogueCommandType.Say, "Wren", "Nine o'clock, {sharp}, ~again\nand again") { Tags = ["style:note"] },
                new(DialogueCommandType.Mood, "Hoot", "worried") { Parallel = true },
                new(DialogueCommandType.SceneAnimation, "the clock tower", "ring twice") { Parallel = true, Tags = ["x:y"] },
                new(DialogueCommandType.SceneAnimation, "Door", "Open"),
                new(DialogueCommandType.SceneAnimation, "", "9lives"),
                new(DialogueCommandType.ShowTutorial, value: "first clue"),
                new(DialogueCommandType.ShowTutorial, value: "tablet"),
                new(DialogueCommandType.SetLocation, value: "square"),
                new(DialogueCommandType.Wait, value: "0.75"),
                new(DialogueCommandType.ReadInput, value: "detective"),
                new(DialogueCommandType.Say, "Mole", "", "mole.hello"),
                new DialogueCommand(DialogueCommandType.CloseDialog),
            ],
        };

        var text = DialogueSerializer.SerializeToString(data);
        var back = DialogueDataParser.Parse(text);

        // The parallel mark comes before the tags, and the reader depends on that order being
        // accepted.
        Assert.Contains("~{x:y} animate \"the clock tower\" \"ring twice\"\n", text);
        Assert.Equal(data.LeftActors, back.LeftActors);
        Assert.Equal(data.RightActors, back.RightActors);
        Assert.Equal(data.Commands, back.Commands);
    }

    [Fact]
    public void Bytes_carry_the_mark_of_their_encoding_and_the_string_does_not()
    {
        var data = new DialogueData();

        var bytes = DialogueSerializer.SerializeToBytes(data);

        // Without a given encoding the bytes are UTF-8 and start with its three-byte mark.
        // GetString does not strip a mark, so the checks cut it off first: three bytes here, two
        // for UTF-16 below.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        Assert.Equal("set actors \n\n", Encoding.UTF8.GetString(bytes[3..]));
        Assert.Equal("set actors \n\n", DialogueSerializer.SerializeToString(data));
        Assert.Empty(DialogueDataParser.Parse(DialogueSerializer.SerializeToString(data)).LeftActors);
        Assert.StartsWith("set actors \n", Encoding.Unicode.GetString(DialogueSerializer.SerializeToBytes(data, Encoding.Unicode)[2..]));
    }

    [Fact]
    public void A_file_is_replaced_whole_and_a_failed_write_keeps_the_old_one()
    {
        var folder = Directory.CreateTempSubdirectory("quillbrook-script-").FullName;
        try
        {
            var path = Path.Combine(folder, "intro.txt");
            File.WriteAllText(path, "old");
            // Wren has to be among the actors, or reading the file back would fail with an unknown
            // actor.
            var data = new DialogueData { LeftActors = ["Wren"], Commands = [new(DialogueCommandType.Say, "Wren", "Hello")] };

            DialogueSerializer.SerializeToFile(path, data);
            Assert.Equal(data.Commands, DialogueDataParser.ParseFile(path).Commands);

            // No command type has the value 42, so the serializer throws while writing, and the
            // earlier content must still parse afterwards.
            var broken = new DialogueData { Commands = [new((DialogueCommandType)42)] };
            var error = Assert.Throws<ArgumentException>(() => DialogueSerializer.SerializeToFile(path, broken));
            Assert.StartsWith("Unkown command: 42", error.Message);
            Assert.Equal(data.Commands, DialogueDataParser.ParseFile(path).Commands);

            // A folder already standing at the target path makes the write fail at the file
            // system. The listing afterwards shows that no half-written or temporary file stays
            // behind.
            Directory.CreateDirectory(Path.Combine(folder, "taken.txt"));
            Assert.ThrowsAny<IOException>(() => DialogueSerializer.SerializeToFile(Path.Combine(folder, "taken.txt"), data));
            Assert.Equal(["intro.txt", "taken.txt"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
