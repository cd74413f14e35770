/*
 * Checks how JSON content is read and who is blamed when that fails. Each test writes a small file
 * to a ScratchContent, reads it into one of the private types below, and compares the exception
 * with the expected text. The rule throughout is that bad data becomes a ContentException naming
 * the file, while a NullReferenceException from the reading type's own code comes through
 * unwrapped.
 */
using Quillbrook.Platform.Assets;

namespace Quillbrook.Platform.Tests.Assets;

public sealed class ContentFileTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only the word given for the float Turn is refused; the unknown key passes. Made staying at 0
    /// proves that the members were checked without constructing a Walk.
    /// </summary>
    [Fact]
    public void A_check_of_the_members_of_a_type_that_is_not_made_names_the_file_and_the_member_of_a_wrong_value()
    {
        using var content = new ScratchContent();
        content.Write("config/Walk.json", """{ "Pace": 3, "Unknown": "ignored", "steps": ["left", "right"], "Turn": "quick" }"""u8.ToArray());

        var stopped = Assert.Throws<ContentException>(() => Content.CheckMembers("config/Walk", typeof(Walk)));

        Assert.StartsWith("Cannot read the content file \"config/Walk.json\": its member \"Turn\" cannot be read: ", stopped.Message, StringComparison.Ordinal);
        Assert.Equal(0, Walk.Made);
    }

    /// <summary>
    /// Follow runs inside the read of Route.json and decides the outcome. A missing second file is
    /// blamed by its own name, not Route's, and a FormatException is laid on Route.json.
    /// </summary>
    [Theory]
    [InlineData("config/Missing", "Cannot read the content file \"config/Missing\": there is no such file.")]
    [InlineData("?", "Cannot read the content file \"config/Route.json\": the route leads nowhere.")]
    [InlineData("", null)]
    public void A_fault_of_the_file_is_laid_on_it_and_a_fault_of_the_reader_s_own_code_is_not(string next, string? said)
    {
        using var content = new ScratchContent();
        // With two dollar signs single braces are plain JSON text, and only the doubled ones are
        // filled in.
        content.Write("config/Route.json", System.Text.Encoding.UTF8.GetBytes($$"""{ "Next": "{{next}}" }"""));

        var failure = Record.Exception(() => Content.ReadJson<Route>("config/Route"));

        if (said is null)
        {
            // IsType wants the exact type, so an exception that merely wraps the null reference
            // would not pass.
            Assert.IsType<NullReferenceException>(failure);
        }
        else
        {
            Assert.Equal(said, Assert.IsType<ContentException>(failure).Message);
        }
    }

    /// <summary>
    /// Keys are compared within one object: the outer Pace and the first inner one may stand
    /// together, and only the second inner one is refused. Inner is no member of Stride, yet its
    /// keys are checked too. The accented letter is valid UTF-8 and passes.
    /// </summary>
    [Theory]
    [InlineData("""{ "Pace": 3, "Pace": 4 }""", "The key \"Pace\" is written twice in one object. Path 'Pace', line 1")]
    [InlineData("""{ "Pace": 3, "Inner": { "Pace": 1, "Steps": [], "Pace": 2 } }""", "The key \"Pace\" is written twice in one object. Path 'Inner.Pace'")]
    [InlineData("{ \"Steps\": [\"l\u00e9ft\"], \n\"Turn\": 1.5 }", null)]
    [InlineData("{ \"Steps\": [\"left\"], \n\"Turn\": \"\u00ff\" }", "line 2 holds bytes that are no UTF-8 text.")]
    public void A_key_written_twice_or_a_byte_that_is_no_text_is_refused_with_the_file_named(string text, string? said)
    {
        using var content = new ScratchContent();
        // "\u00ff" stands for a byte that is no UTF-8.
        var bytes = System.Text.Encoding.UTF8.GetBytes(text.Replace('\u00ff', '\u0001'));
        // Encoding U+00FF directly would give two valid bytes. U+0001 encodes as a single byte,
        // which is then swapped for 0xff, a byte that UTF-8 never contains.
        content.Write("config/Walk.json", [.. bytes.Select(value => value == 1 ? (byte)0xff : value)]);

        var failure = Record.Exception(() => Content.ReadJson<Stride>("config/Walk"));

        if (said is null)
        {
            Assert.Null(failure);
        }
        else
        {
            Assert.StartsWith($"Cannot read the content file \"config/Walk.json\": {said}", Assert.IsType<ContentException>(failure).Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The same three outcomes are wanted from a setter and from a converter. Json.NET wraps what a
    /// setter throws in an exception of its own, so for Heading the null reference must be taken
    /// out of that wrapper to arrive bare.
    /// </summary>
    [Theory]
    [InlineData("""{ "Heading": "north" }""", null)]
    [InlineData("""{ "Heading": "lost" }""", "Error setting value to 'Heading'")]
    [InlineData("""{ "Heading": "" }""", typeof(NullReferenceException))]
    [InlineData("""{ "Mark": "north" }""", null)]
    [InlineData("""{ "Mark": "lost" }""", "the mark is none of the four.")]
    [InlineData("""{ "Mark": "" }""", typeof(NullReferenceException))]
    public void A_fault_of_a_member_s_own_code_is_not_laid_on_the_file(string text, object? said)
    {
        using var content = new ScratchContent();
        content.Write("config/Compass.json", System.Text.Encoding.UTF8.GetBytes(text));

        var failure = Record.Exception(() => Content.ReadJson<Compass>("config/Compass"));

        // The expected value is an object so that a row can carry null for success, a type for an
        // exception passed on as it is, or the start of a message.
        switch (said)
        {
            case null:
                Assert.Null(failure);
                break;
            case Type code:
                Assert.IsType(code, failure);
                break;
            default:
                Assert.StartsWith($"Cannot read the content file \"config/Compass.json\": {said}", Assert.IsType<ContentException>(failure).Message, StringComparison.Ordinal);
                break;
        }
    }

    /// <summary>Reads the file that it names once it is read itself, as the tables of a language are.</summary>
    private sealed class Route
    {
        public string Next { get; set; } = "";

        /// <summary>
        /// Json.NET calls this after the members are filled, so Next already holds the file's
        /// value. The result is discarded; only what is thrown on the way matters.
        /// </summary>
        [System.Runtime.Serialization.OnDeserialized]
        private void Follow(System.Runtime.Serialization.StreamingContext context) => _ = Next switch
        {
            "?" => throw new FormatException("the route leads nowhere."),
            "" => Unset!.Length,
            _ => Content.ReadText(Next).Length,
        };

        private string? Unset => null;
    }

    /// <summary>A member whose setter checks its value, and one read by a converter of its own.</summary>
    private sealed class Compass
    {
        private static readonly string[] Points = ["north", "east", "south", "west"];

        /// <summary>
        /// The initial value goes straight to the backing field without running the setter's check.
        /// </summary>
        public string Heading
        {
            get => field;
            set => field = value.Length == 0 ? Unset!.ToString()
                : Points.Contains(value) ? value : throw new ArgumentException("the heading is none of the four.");
        } = "north";

        [Newtonsoft.Json.JsonConverter(typeof(MarkConverter))]
        public string Mark { get; set; } = "north";

        /// <summary>
        /// Static, so that the nested converter can use it as well as the setter.
        /// </summary>
        private static string? Unset => null;

        private sealed class MarkConverter : Newtonsoft.Json.JsonConverter<string>
        {
            /// <summary>
            /// Throws Json.NET's own exception for an unknown point, so its text reaches the
            /// message directly, without the "Error setting value" that a setter's exception gets.
            /// </summary>
            public override string ReadJson(Newtonsoft.Json.JsonReader reader, Type objectType, string? existingValue, bool hasExistingValue, Newtonsoft.Json.JsonSerializer serializer) =>
                (string)reader.Value! switch
                {
                    "" => Unset!.ToString(),
                    var point when Points.Contains(point) => point,
                    _ => throw new Newtonsoft.Json.JsonSerializationException("the mark is none of the four."),
                };

            public override void WriteJson(Newtonsoft.Json.JsonWriter writer, string? value, Newtonsoft.Json.JsonSerializer serializer) =>
                writer.WriteValue(value);
        }
    }

    /// <summary>
    /// Used where an object is really built. Reading a Walk there would raise its static count and
    /// upset the test that expects 0.
    /// </summary>
    private sealed class Stride
    {
        public int Pace { get; set; }

        public string[] Steps { get; set; } = [];

        public float Turn { get; set; }
    }

    private sealed class Walk
    {
        public Walk() => Made++;

        /// <summary>
        /// Shared by the whole test run, so no test may construct a Walk while another expects this
        /// to be 0.
        /// </summary>
        public static int Made { get; private set; }

        public int Pace { get; set; }

        public string[] Steps { get; set; } = [];

        public float Turn { get; set; }
    }
}
