/*
 * Writes commands as script lines in the syntax that DialogueDataParser reads. Serialize puts down
 * the shared prefix and then calls BuildString, which each subclass overrides with the words of
 * its own statement. The order must match the parser: first "~", then the tags in braces, then the
 * statement.
 */
using System.Text;

namespace Quorvi.Dialogue;

public static partial class DialogueSerializer
{
    /// <summary>Writes one command's line: its parallel mark and tags, then what is particular to its type.</summary>
    public class CommandSerializer
    {
        public virtual string Serialize(DialogueCommand command)
        {
            var line = new StringBuilder();
            if (command.Parallel)
            {
                line.Append('~');
            }

            // Null and empty tags both write nothing, as an empty pair of braces would not read
            // back.
            if (command.Tags is { Length: > 0 } tags)
            {
                line.Append('{').AppendJoin(", ", tags).Append("} ");
            }

            BuildString(line, command);
            // A parallel line of Fox with the tag style:thought and the text Hi comes out as
            // ~{style:thought} Fox say "Hi".
            return line.ToString();
        }

        /// <summary>
        /// Adds nothing here, so a command written by the base class has only its prefix.
        /// </summary>
        public virtual void BuildString(StringBuilder builder, DialogueCommand command)
        {
        }

        /// <summary>A name as it stands when it reads back as one word, else in quotes.</summary>
        protected static string Name(string value) => IsSingleLiteral(value) ? value : $"\"{value}\"";

        /// <summary>
        /// Mirrors the tokenizer, where a word begins with a letter and ends at white space, a
        /// brace or a comma. So door2 stays bare, while "door 2", "2door" and an empty value get
        /// quotes.
        /// </summary>
        private static bool IsSingleLiteral(string value) =>
            value.Length > 0 && char.IsLetter(value[0])
            && value.All(c => !char.IsWhiteSpace(c) && c is not ('{' or '}' or ',' or '\r'));
    }

    public sealed class SayCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command)
        {
            builder.Append(command.Actor).Append(" say ");
            // The key goes before the text, where ParseActor looks for it.
            if (!string.IsNullOrEmpty(command.ValueKey))
            {
                builder.Append('[').Append(command.ValueKey).Append("] ");
            }

            builder.Append('"').Append(command.Value).Append('"');
        }
    }

    public sealed class MoodCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append(command.Actor).Append(" mood ").Append(command.Value);
    }

    public sealed class SceneAnimationCommandSerializer : CommandSerializer
    {
        /// <summary>
        /// Both go through Name, as ParseAnimate takes a word or a quoted text for either.
        /// </summary>
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("animate ").Append(Name(command.Actor)).Append(' ').Append(Name(command.Value));
    }

    public sealed class CloseDialogCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) => builder.Append("close popup");
    }

    public sealed class SetLocationCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("set location ").Append(command.Value);
    }

    public sealed class ShowTutorialCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("show tutorial ").Append(Name(command.Value));
    }

    public sealed class WaitCommandSerializer : CommandSerializer
    {
        /// <summary>
        /// Written without quotes, since ParseWait accepts only a number token.
        /// </summary>
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("wait ").Append(command.Value);
    }

    public sealed class ReadInputCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("input ").Append(command.Value);
    }
}
