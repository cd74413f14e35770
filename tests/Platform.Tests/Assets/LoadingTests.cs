/*
 * Checks the ways in which work arrives later than it was asked for: assets loaded by key, and
 * actions posted from other threads. Both wait until the host steps a frame, so the tests look
 * once before the step and once after it. A further test checks that a damaged font is reported by
 * file name.
 */
using Quillbrook.Platform.Assets;

namespace Quillbrook.Platform.Tests.Assets;

public sealed class LoadingTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_asset_by_key_arrives_on_the_next_frame_and_is_shared_until_all_release_it()
    {
        var built = 0;
        AssetLoader.Register("actor-inspector", () => new Node($"Inspector {++built}"));

        var first = AssetLoader.Load<Node>("actor-inspector");
        var second = AssetLoader.Load<Node>("actor-inspector");
        Assert.False(first.IsDone);
        host.Step();

        // Both handles share one node from one factory call. Only when the second is released does
        // the result go, so the third load builds "Inspector 2".
        Assert.True(first.Succeeded && second.Succeeded);
        Assert.Same(first.Result, second.Result);
        first.Release();
        second.Release();
        Assert.Null(first.Result);

        var third = AssetLoader.Load<Node>("actor-inspector");
        host.Step();
        Assert.Equal(("Inspector 2", 2), (third.Result!.Name, built));
    }

    [Fact]
    public void An_unknown_key_fails_and_a_load_released_early_is_called_off()
    {
        var completions = new List<string>();
        host.ExpectError("actor-nobody");
        var missing = AssetLoader.Load<Node>("actor-nobody");
        missing.Completed += handle => completions.Add($"{handle.Key} {handle.Succeeded}");
        AssetLoader.Register("actor-clerk", () => new Node("Clerk"));
        var dropped = AssetLoader.Load<Node>("actor-clerk");
        dropped.Completed += handle => completions.Add(handle.Key);

        // Released before the frame that would deliver it, the load still counts as done, but it
        // has not succeeded and its Completed callback never runs.
        dropped.Release();
        host.Step();

        Assert.Equal(["actor-nobody False"], completions);
        Assert.True(missing.IsDone && dropped.IsDone && !dropped.Succeeded);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("without a question mark")]
    public void A_font_that_cannot_be_read_is_named(string damage)
    {
        using var content = new ScratchContent();
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Regular.font"));
        // Either half of a real font or twenty zero bytes; both must end in a ContentException,
        // not in some error of the parser.
        content.Write("fonts/Plain.font", damage == "cut short" ? shipped[..(shipped.Length / 2)] : new byte[20]);

        var error = Assert.Throws<ContentException>(() => Text.Font.Read("fonts/Plain.font"));

        Assert.StartsWith("Cannot read the content file \"fonts/Plain.font\": ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        var ranOn = new List<int>();
        await Task.Run(() => Dispatcher.Post(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        // The task has already finished here, so an empty list shows that Post only queues the
        // action.
        Assert.Empty(ranOn);

        // Taken after the await, since the test may go on from there on a different thread; what
        // counts is the thread that calls Step.
        var stepper = Environment.CurrentManagedThreadId;
        host.Step();

        Assert.Equal([stepper], ranOn);
    }
}
