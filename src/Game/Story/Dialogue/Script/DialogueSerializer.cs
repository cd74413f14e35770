using System.Text;

namespace Quorvi.Dialogue;

/// <summary>
/// Writes a <see cref="DialogueData"/> back as script text, which the parser reads back as the same record as long as
/// its texts keep to the language: a line holds no double quote, names and moods are single words, and so on.
/// </summary>
public static partial class DialogueSerializer
{
    private static readonly Dictionary<DialogueCommandType, CommandSerializer> CommandSerializers = new()
    {
        [DialogueCommandType.Say] = new SayCommandSerializer(),
        [DialogueCommandType.Mood] = new MoodCommandSerializer(),
        [DialogueCommandType.SceneAnimation] = new SceneAnimationCommandSerializer(),
        [DialogueCommandType.CloseDialog] = new CloseDialogCommandSerializer(),
        [DialogueCommandType.SetLocation] = new SetLocationCommandSerializer(),
        [DialogueCommandType.Wait] = new WaitCommandSerializer(),
        [DialogueCommandType.ReadInput] = new ReadInputCommandSerializer(),
        [DialogueCommandType.ShowTutorial] = new ShowTutorialCommandSerializer(),
    };

    /// <summary>
    /// Replaces the file only once the whole text is written beside it, so a failed write leaves the old file whole.
    /// </summary>
    public static void SerializeToFile(string fileName, DialogueData data, Encoding? encoding = null)
    {
        var bytes = SerializeToBytes(data, encoding);
        var folder = Path.GetDirectoryName(Path.GetFullPath(fileName))!;
        var temporary = Path.Combine(folder, $".{Path.GetFileName(fileName)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, fileName, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Begins with the encoding's preamble: for the default UTF-8, the byte-order mark.</summary>
    public static byte[] SerializeToBytes(DialogueData data, Encoding? encoding = null)
    {
        using var memory = new MemoryStream();
        using (var writer = new StreamWriter(memory, encoding ?? new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)))
        {
            writer.NewLine = "\n";
            Serialize(writer, data);
        }

        return memory.ToArray();
    }

    public static string SerializeToString(DialogueData data)
    {
        using var writer = new StringWriter { NewLine = "\n" };
        Serialize(writer, data);
        return writer.ToString();
    }

    public static void Serialize(TextWriter textWriter, DialogueData data)
    {
        SerializeActors(textWriter, data.LeftActors, data.RightActors);
        textWriter.WriteLine();
        foreach (var command in data.Commands)
        {
            SerializeCommand(textWriter, command);
        }

        textWriter.Flush();
    }

    public static void SerializeActors(TextWriter writer, IReadOnlyCollection<string> leftActors, IReadOnlyCollection<string> rightActors)
    {
        var line = new StringBuilder("set actors ");
        line.AppendJoin(", ", leftActors);
        if (rightActors.Count > 0)
        {
            line.Append(" and ").AppendJoin(", ", rightActors);
        }

        writer.WriteLine(line.ToString());
    }

    /// <exception cref="ArgumentException">The command's type is not one of the script's.</exception>
    public static void SerializeCommand(TextWriter writer, DialogueCommand command) => writer.WriteLine(
        CommandSerializers.TryGetValue(command.Type, out var serializer)
            ? serializer.Serialize(command)
            : throw new ArgumentException($"Unkown command: {command.Type}", nameof(command)));
}
