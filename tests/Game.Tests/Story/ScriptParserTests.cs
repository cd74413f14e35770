/*
 * Checks how DialogueDataParser turns script text into actor lists and commands, and how it
 * refuses faulty text. Most tests parse a short script and compare the result with commands built
 * by hand, which works because commands compare by value. Others look at the tokenizer alone, at
 * the tags and sides of parsed or hand-built data, and at random text, where the only exception
 * let through is DialogueSyntaxException. The expected strings fix exact messages and positions,
 * so a change of wording or counting in the parser shows up here.
 */
namespace Quillbrook.Game.Tests.Story;

public sealed class ScriptParserTests
{
    [Fact]
    public void A_script_gives_its_sides_and_commands_with_tags_keys_and_parallel_marks()
    {
        // One script mixes both line endings, a text key, a parallel mark and tags, so each has to
        // attach to its own command and not to a neighbour.
        var data = DialogueDataParser.Parse(
            "set actors Host and Guest\n" +
            "Host say [key] \"Hello there\"\r\n" +
            "~animate Host Show\n" +
            "{style:default} Guest say \"Hi\"\n" +
            "Guest mood Idle\n" +
            "wait 1.5\n" +
            "close popup\n");

        // The word "and" divides the sides: names before it go left, names after it go right.
        Assert.Equal(["Host"], data.LeftActors);
        Assert.Equal(["Guest"], data.RightActors);
        Assert.Equal(
            [
                new(DialogueCommandType.Say, "Host", "Hello there", "key"),
                new(DialogueCommandType.SceneAnimation, "Host", "Show") { Parallel = true },
                new(DialogueCommandType.Say, "Guest", "Hi") { Tags = ["style:default"] },
                new(DialogueCommandType.Mood, "Guest", "Idle"),
                new(DialogueCommandType.Wait, value: "1.5"),
                new DialogueCommand(DialogueCommandType.CloseDialog),
            ],
            data.Commands);
    }

    /// <summary>
    /// Only type and value are compared, so actors, keys and tags do not show in the expected
    /// strings. Line breaks are not needed between commands: "wait 2" and "close popup" may share a
    /// line with others. Values stay text, which is why 1.2.3 comes through whole, while -1 arrives
    /// as 1 and .5 as 5. Inside quotes, braces, commas, tildes and line breaks are plain text.
    /// </summary>
    [Theory]
    [InlineData("set actors A\nset location home show tutorial \"intro one\" input name", "SetLocation:home ShowTutorial:intro one ReadInput:name")]
    [InlineData("set actors A\nA say \"x\" close popup", "Say:x CloseDialog:")]
    [InlineData("set actors A\nwait 2\nA say \"after\"", "Wait:2 Say:after")]
    [InlineData("set actors A\nwait -1 wait .5 wait 1.2.3", "Wait:1 Wait:5 Wait:1.2.3")]
    [InlineData("set actors A\nA say []\"\"", "Say:")]
    [InlineData("set actors A\nA say \"a {b}, ~c\nd\"", "Say:a {b}, ~c\nd")]
    [InlineData("set actors A\nanimate \"the door\" Open", "SceneAnimation:Open")]
    public void Statements_read_as_the_language_says(string script, string expected)
    {
        var commands = DialogueDataParser.Parse(script).Commands;

        Assert.Equal(expected, string.Join(" ", commands.Select(command => $"{command.Type}:{command.Value}")));
    }

    /// <summary>
    /// Without "and" everyone stands on the left. A trailing comma is allowed, an empty list gives
    /// two empty sides, a quoted name may hold a space, and a number such as 7 serves as a name. A
    /// second "set actors" replaces the first list instead of adding to it.
    /// </summary>
    [Theory]
    [InlineData("set actors Host, Guest,\n", "Host,Guest", "")]
    [InlineData("set actors\n", "", "")]
    [InlineData("set actors A, \"B c\", 7 and D\n", "A,B c,7", "D")]
    [InlineData("set actors Old\nset actors New\n", "New", "")]
    public void Actor_lists_take_words_texts_and_numbers(string script, string left, string right)
    {
        var data = DialogueDataParser.Parse(script);

        Assert.Equal((left, right), (string.Join(",", data.LeftActors), string.Join(",", data.RightActors)));
    }

    [Fact]
    public void A_mark_on_a_line_of_its_own_covers_nothing_and_tags_before_the_actors_are_dropped()
    {
        // The lone mark would make the say parallel if it reached past its line end, and {a:b}
        // would become the say's tag if it outlived "set actors". The expected command has
        // neither, and Assert.Single shows that "set actors" adds no command of its own.
        var data = DialogueDataParser.Parse("~\n{a:b} set actors A\nA say \"x\"\n");

        Assert.Equal(new DialogueCommand(DialogueCommandType.Say, "A", "x"), Assert.Single(data.Commands));
    }

    /// <summary>
    /// Messages about a token's type count from 0 and those about its value from 1, so "wait Host"
    /// says 0:5 but is placed at 1, 6. An unclosed text or key is placed at its opening sign, and a
    /// script that ends too soon one column past its last character. Keywords are case-sensitive:
    /// "Set" is taken for an actor. In "set actors and Guest" the first "and" is read as a name, so
    /// the parser still expects the dividing "and" when it meets Guest.
    /// </summary>
    [Theory]
    [InlineData("set Host\n", "Unexpected token value Host at 1:5, expected one of (actors,location)", 1, 5)]
    [InlineData("wait Host\n", "Unexpected token type Literal at 0:5, expected one of (Number)", 1, 6)]
    [InlineData("set actors A\n{style:default}\n", "Unexpected token type EndOfLine at 0:0, expected one of (Literal)", 2, 2)]
    [InlineData("42\n", "Unexpected token type Number at 0:0, expected one of (Literal,TagsBegin)", 1, 1)]
    [InlineData("Host say \"x\"\n", "Unknown actor Host", 1, 1)]
    [InlineData("close Host\n", "Unexpected token value Host at 1:7, expected one of (popup)", 1, 7)]
    [InlineData("set actors Guest\n{ style:default } Guest say \"x\"\n", "Unexpected token type Literal at 1:18, expected one of (TagsEnd)", 2, 19)]
    [InlineData("set actors Guest\n{a, \"x\"} Guest say \"x\"\n", "Unexpected token type Literal at 1:9, expected one of (TagsEnd)", 2, 10)]
    [InlineData("set actors Host and Guest X\n", "Unexpected token type Literal at 0:26, expected one of (EndOfLine)", 1, 27)]
    [InlineData("set actors and Guest\n", "Unexpected token value Guest at 1:16, expected one of (and)", 1, 16)]
    [InlineData("set Actors Host\n", "Unexpected token value Actors at 1:5, expected one of (actors,location)", 1, 5)]
    [InlineData("Set location Host\n", "Unknown actor Set", 1, 1)]
    [InlineData("set actors A\nA say \"never closed\n", "Missing terminal token.", 2, 7)]
    [InlineData("set actors A\nA say [open", "Missing terminal token.", 2, 7)]
    [InlineData("set actors A\nA shout \"x\"", "Unexpected token value shout at 2:3, expected one of (say,mood)", 2, 3)]
    [InlineData("set actors A\nA say name", "Unexpected token type Literal at 1:6, expected one of (String,Key)", 2, 7)]
    [InlineData("set actors A\ninput \"name\"", "Unexpected token type String at 1:6, expected one of (Literal)", 2, 7)]
    [InlineData("set actors Host", "Unexpected end of the script after line 1, expected one of (Literal,String,Number)", 1, 16)]
    [InlineData("set actors A\nA say [k]", "Unexpected end of the script after line 2, expected one of (String)", 2, 10)]
    public void A_faulty_script_is_refused_with_where_and_what(string script, string message, int line, int column)
    {
        var error = Assert.Throws<DialogueSyntaxException>(() => DialogueDataParser.Parse(script));

        // The message keeps its own way of counting; the place is counted from 1, as an editor shows it.
        Assert.Equal((message, line, column), (error.Message, error.Line, error.Column));
    }

    [Fact]
    public void Tokens_keep_their_start_and_tokens_without_text_stand_at_the_origin()
    {
        // Positions count from 0 and point at the opening sign, so [k] starts at 9 and "x" at 13.
        // The end of line has no text and therefore stands at 0, 0, though it follows column 15.
        // The closing brace, with no tags open, leaves no token.
        var tokens = new DialogueDataParser.DialogueDataTokenizer("Host say [k] \"x\"\n}").Tokenize();

        Assert.Equal(
            [
                new(TokenType.Literal, "Host", 0, 0), new(TokenType.Literal, "say", 0, 5), new(TokenType.Key, "k", 0, 9),
                new(TokenType.String, "x", 0, 13), new Token(TokenType.EndOfLine, null, 0, 0),
            ],
            tokens);
    }

    [Fact]
    public void Key_value_tags_skip_other_tags_and_refuse_a_repeated_key()
    {
        // A tag is a pair only with exactly one colon: a:b:c and plain are passed over, and a:
        // gives an empty value. Were a:b:c counted, its key would clash with that of a:.
        var data = DialogueDataParser.Parse("set actors A\n{style:default, a:b:c, plain, a:} A say \"x\"\n{style:default, mood:x, style:y} A say \"y\"\n");

        Assert.Equal(new Dictionary<string, string> { ["style"] = "default", ["a"] = "" }, data.Commands[0].GetKeyValueTags());
        Assert.Equal(["style:default", "a:b:c", "plain", "a:"], data.Commands[0].Tags);
        // Parsing accepts the repeated style key, and the exception comes only when the pairs are
        // asked for.
        Assert.Throws<ArgumentException>(() => data.Commands[1].GetKeyValueTags());
    }

    [Fact]
    public void Autofilled_sides_put_the_chosen_actors_left_latest_first()
    {
        var data = new DialogueData
        {
            Commands =
            [
                new(DialogueCommandType.Say, "A"), new(DialogueCommandType.Say, "B"), new(DialogueCommandType.Mood, "C"),
                new(DialogueCommandType.Say, "A"), new(DialogueCommandType.SceneAnimation, "D"),
            ],
        };

        // B and C are chosen for the left, and C comes first because it turns up later in the
        // commands. A speaks twice but is listed once on the right, and D, which only names a
        // scene animation, lands on neither side.
        data.AutofillActors(["B", "C"]);

        Assert.Equal(["C", "B"], data.LeftActors);
        Assert.Equal(["A"], data.RightActors);
    }

    [Fact]
    public void No_text_however_malformed_hangs_the_parser_or_escapes_its_errors()
    {
        const string Alphabet = "set actors and say mood animate close popup show tutorial wait input Host Guest ~{}[]\",.:-0123456789\n\r\t ЖПяé";
        var words = Alphabet.Split(' ');
        // The fixed seed makes each run try the same texts, so a failure can be repeated.
        var random = new Random(20261228);
        var (accepted, refused) = (0, 0);
        for (var round = 0; round < 4000; round++)
        {
            var text = new System.Text.StringBuilder();
            var length = random.Next(0, 60);
            while (text.Length < length)
            {
                // One pick in three adds a whole word and a space, the rest a single character, so
                // texts hold real keywords as well as noise. A word may carry the text past the
                // chosen length.
                text.Append(random.Next(3) == 0 ? words[random.Next(words.Length)] + " " : Alphabet[random.Next(Alphabet.Length)]);
            }

            // About a quarter of the texts get known actors. Without them, a line such as "Host
            // say" is refused at its first word and the parser's later steps are hardly reached.
            if (random.Next(4) == 0)
            {
                text.Insert(0, "set actors Host and Guest\n");
            }

            try
            {
                DialogueDataParser.Parse(text.ToString());
                accepted++;
            }
            catch (DialogueSyntaxException)
            {
                refused++;
            }
        }

        // Both outcomes must be common, or the rounds would have exercised just one side of the
        // parser.
        Assert.True(accepted > 100 && refused > 100, $"{accepted} accepted, {refused} refused");
    }
}
