/*
 * Walks the token list with an index: each statement method gets the index of its first word,
 * checks the tokens through Expect and returns the index just after what it used. Tags and a "~"
 * before a statement wait in two fields until AddCommand moves them into the command. Output fills
 * up along the way, so the static Parse hands it out only after the whole script has been read.
 * Speakers are checked against the actor lists as they stand at that moment, so "set actors" must
 * come before their lines.
 */
namespace Quorvi.Dialogue;

/// <summary>
/// Reads a dialogue script into a <see cref="DialogueData"/>. A script with any fault is refused whole with a
/// <see cref="DialogueSyntaxException"/>; nothing of it is returned.
/// </summary>
public sealed partial class DialogueDataParser(string rawData)
{
    private static readonly TokenType[] StatementStart = [TokenType.Literal, TokenType.TagsBegin];
    private static readonly TokenType[] ListElement = [TokenType.Literal, TokenType.String, TokenType.Number];
    /// <summary>
    /// Quotes let a name hold a space or begin with something other than a letter.
    /// </summary>
    private static readonly TokenType[] Name = [TokenType.Literal, TokenType.String];

    private List<Token> tokens = [];
    private List<string>? nextCommandTags;
    private bool nextCommandParallel;

    public DialogueData Output { get; } = new();

    public static DialogueData Parse(string text)
    {
        // A new parser for each text, since Output keeps what it has gathered and a second run
        // would add to it.
        var parser = new DialogueDataParser(text);
        parser.Parse();
        return parser.Output;
    }

    /// <summary>Reads the file as UTF-8, without its byte-order mark.</summary>
    public static DialogueData ParseFile(string path) => Parse(File.ReadAllText(path));

    public void Parse()
    {
        tokens = new DialogueDataTokenizer(rawData).Tokenize();
        for (var index = 0; index < tokens.Count;)
        {
            var token = tokens[index];
            if (token.Type == TokenType.EndOfLine)
            {
                // A line end cancels a "~" that no statement has followed yet.
                nextCommandParallel = false;
                index++;
            }
            else if (token.Type == TokenType.Special)
            {
                nextCommandParallel |= token.Value == "~";
                index++;
            }
            else
            {
                index = ParseStatement(index);
                // AddCommand clears both when it uses them, but "set actors" adds no command, and
                // its tags and mark must not pass to the next statement.
                nextCommandTags = null;
                nextCommandParallel = false;
            }
        }
    }

    private int ParseStatement(int index)
    {
        if (Expect(index, StatementStart).Type == TokenType.TagsBegin)
        {
            var tags = new List<string>();
            var end = ReadList(index + 1, tags);
            Expect(end, TokenType.TagsEnd);
            nextCommandTags = tags;
            index = end + 1;
        }

        // The fixed words are matched first, so an actor cannot share a name with one of them; any
        // other word is taken for an actor.
        return Expect(index, TokenType.Literal).Value switch
        {
            "set" => ParseSet(index),
            "animate" => ParseAnimate(index),
            "close" => ParseClose(index),
            "show" => ParseShow(index),
            "wait" => ParseWait(index),
            "input" => ParseInput(index),
            _ => ParseActor(index),
        };
    }

    private int ParseSet(int index)
    {
        if (ExpectWord(index + 1, "actors", "location").Value == "location")
        {
            AddCommand(new DialogueCommand(DialogueCommandType.SetLocation, value: Expect(index + 2, TokenType.Literal).Value!));
            return index + 3;
        }

        var left = new List<string>();
        var right = new List<string>();
        var end = ReadList(index + 2, left);
        // ReadList has already looked at this token, so the index is in range. In "set actors Fox,
        // Owl and Bear" it is the word "and", which puts Fox and Owl on the left and Bear on the
        // right; without "and" the right side is empty.
        if (tokens[end].Type != TokenType.EndOfLine)
        {
            ExpectWord(end, "and");
            end = ReadList(end + 1, right);
        }

        // The new lists replace the earlier ones only once the line has proved complete, and the
        // line end is used up here too.
        Expect(end, TokenType.EndOfLine);
        (Output.LeftActors, Output.RightActors) = (left, right);
        return end + 1;
    }

    private int ParseAnimate(int index)
    {
        var target = Expect(index + 1, Name).Value!;
        AddCommand(new DialogueCommand(DialogueCommandType.SceneAnimation, target, Expect(index + 2, Name).Value!));
        return index + 3;
    }

    private int ParseClose(int index)
    {
        ExpectWord(index + 1, "popup");
        AddCommand(new DialogueCommand(DialogueCommandType.CloseDialog));
        return index + 2;
    }

    private int ParseShow(int index)
    {
        ExpectWord(index + 1, "tutorial");
        AddCommand(new DialogueCommand(DialogueCommandType.ShowTutorial, value: Expect(index + 2, Name).Value!));
        return index + 3;
    }

    private int ParseWait(int index)
    {
        // The number stays text here; WaitOperation turns it into seconds.
        AddCommand(new DialogueCommand(DialogueCommandType.Wait, value: Expect(index + 1, TokenType.Number).Value!));
        return index + 2;
    }

    private int ParseInput(int index)
    {
        AddCommand(new DialogueCommand(DialogueCommandType.ReadInput, value: Expect(index + 1, TokenType.Literal).Value!));
        return index + 2;
    }

    private int ParseActor(int index)
    {
        var actor = tokens[index].Value!;
        if (!Output.LeftActors.Contains(actor) && !Output.RightActors.Contains(actor))
        {
            throw Fault("Unknown actor " + actor, index);
        }

        if (ExpectWord(index + 1, "say", "mood").Value == "mood")
        {
            AddCommand(new DialogueCommand(DialogueCommandType.Mood, actor, Expect(index + 2, TokenType.Literal).Value!));
            return index + 3;
        }

        // A plain line takes three tokens: actor, say, text. A line with a key takes four, the key
        // standing before the text; the key goes into ValueKey and the text into Value.
        var text = Expect(index + 2, TokenType.String, TokenType.Key);
        if (text.Type == TokenType.String)
        {
            AddCommand(new DialogueCommand(DialogueCommandType.Say, actor, text.Value!));
            return index + 3;
        }

        AddCommand(new DialogueCommand(DialogueCommandType.Say, actor, Expect(index + 3, TokenType.String).Value!, text.Value!));
        return index + 4;
    }

    /// <summary>Elements up to a line end, or up to the first element that no comma follows.</summary>
    /// <returns>The index of the token that ended the list.</returns>
    private int ReadList(int index, List<string> into)
    {
        // Checked again after each comma, so a list may be empty or end in a comma if the line
        // ends there.
        while (At(index, ListElement).Type != TokenType.EndOfLine)
        {
            into.Add(Expect(index, ListElement).Value!);
            if (At(++index, ListElement).Type != TokenType.Comma)
            {
                break;
            }

            index++;
        }

        return index;
    }

    private void AddCommand(DialogueCommand command)
    {
        // DialogueCommand is a struct and this parameter a copy, so tags and mark have to be set
        // before it is added to the list.
        if (nextCommandTags is { Count: > 0 } tags)
        {
            command.Tags = [.. tags];
            nextCommandTags = null;
        }

        if (nextCommandParallel)
        {
            command.Parallel = true;
            nextCommandParallel = false;
        }

        Output.Commands.Add(command);
    }

    private Token Expect(int index, params TokenType[] kinds) => Expect(index, kinds, []);

    private Token ExpectWord(int index, params string[] words) => Expect(index, [TokenType.Literal], words);

    /// <summary>
    /// Checks the kind first and then, if words are given, the value; an empty array of words
    /// accepts any value.
    /// </summary>
    private Token Expect(int index, TokenType[] kinds, string[] words)
    {
        var token = At(index, kinds);
        if (!kinds.Contains(token.Type))
        {
            throw Fault($"Unexpected token type {token.Type} at {token.Line}:{token.LineChar}, expected one of ({string.Join(",", kinds)})", index);
        }

        if (words.Length > 0 && !words.Contains(token.Value))
        {
            throw Fault($"Unexpected token value {token.Value} at {token.Line + 1}:{token.LineChar + 1}, expected one of ({string.Join(",", words)})", index);
        }

        return token;
    }

    /// <summary>The token at the index; past the last one the script ended too soon.</summary>
    private Token At(int index, TokenType[] expected) => index < tokens.Count
        ? tokens[index]
        : throw new DialogueSyntaxException(
            $"Unexpected end of the script after line {LastLine() + 1}, expected one of ({string.Join(",", expected)})",
            LastLine() + 1,
            rawData.Length - rawData.LastIndexOf('\n'));

    private int LastLine() => rawData.Count(c => c == '\n');

    /// <summary>
    /// A fault at the token of that index. Only the tokens read from several characters keep their place, so a fault
    /// at a line end, a comma, a brace or a "~" is placed at the last such token before it, or at the start.
    /// </summary>
    private DialogueSyntaxException Fault(string message, int index)
    {
        // Searches backwards from the index itself, so a token that keeps its place is reported
        // where it stands.
        var at = tokens.FindLastIndex(index, token => token.Type is TokenType.Literal or TokenType.String or TokenType.Number or TokenType.Key);
        return at < 0
            ? new DialogueSyntaxException(message, 1, 1)
            : new DialogueSyntaxException(message, tokens[at].Line + 1, tokens[at].LineChar + 1);
    }
}
