using Quillbrook.Platform.Assets;

namespace Quillbrook.Platform.Tests.Assets;

public sealed class ContentFileTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_check_of_the_members_of_a_type_that_is_not_made_names_the_file_and_the_member_of_a_wrong_value()
    {
        using var content = new ScratchContent();
        content.Write("config/Walk.json", """{ "Pace": 3, "Unknown": "ignored", "steps": ["left", "right"], "Turn": "quick" }"""u8.ToArray());

        var stopped = Assert.Throws<ContentException>(() => Content.CheckMembers("config/Walk", typeof(Walk)));

        Assert.StartsWith("Cannot read the content file \"config/Walk.json\": its member \"Turn\" cannot be read: ", stopped.Message, StringComparison.Ordinal);
        Assert.Equal(0, Walk.Made);
    }

    [Fact]
    public void A_fault_in_a_type_s_own_step_after_reading_is_told_and_one_of_another_file_keeps_that_file_s_name()
    {
        using var content = new ScratchContent();
        content.Write("config/Route.json", """{ "Next": "config/Missing" }"""u8.ToArray());
        content.Write("config/Lost.json", """{ "Next": "" }"""u8.ToArray());

        var other = Assert.Throws<ContentException>(() => Content.ReadJson<Route>("config/Route"));
        var own = Assert.Throws<ContentException>(() => Content.ReadJson<Route>("config/Lost"));

        Assert.Equal("Cannot read the content file \"config/Missing\": there is no such file.", other.Message);
        Assert.Equal("Cannot read the content file \"config/Lost.json\": the route leads nowhere.", own.Message);
    }

    /// <summary>Reads the file that it names once it is read itself, as the tables of a language are.</summary>
    private sealed class Route
    {
        public string Next { get; set; } = "";

        [System.Runtime.Serialization.OnDeserialized]
        private void Follow(System.Runtime.Serialization.StreamingContext context) =>
            _ = Next.Length > 0 ? Content.ReadText(Next) : throw new InvalidOperationException("the route leads nowhere.");
    }

    private sealed class Walk
    {
        public Walk() => Made++;

        public static int Made { get; private set; }

        public int Pace { get; set; }

        public string[] Steps { get; set; } = [];

        public float Turn { get; set; }
    }
}
