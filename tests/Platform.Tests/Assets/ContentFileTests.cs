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

    private sealed class Walk
    {
        public Walk() => Made++;

        public static int Made { get; private set; }

        public int Pace { get; set; }

        public string[] Steps { get; set; } = [];

        public float Turn { get; set; }
    }
}
