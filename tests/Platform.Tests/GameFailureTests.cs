/*
 * Throws one shared ContentException from each place where the game loop runs code, and expects
 * that very object to come out of the host's Step. Because Damaged is a single instance,
 * Assert.Same can tell it from a copy or a wrapper. The second test posts an ordinary exception
 * for contrast, which is logged while the game runs on.
 */
using System.Collections;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Routines;

namespace Quillbrook.Platform.Tests;

/// <summary>
/// A shipped file that cannot be read, met anywhere the game loop runs code: the game stops at the end of that frame
/// with the file's own error, which the host reports, and logs nothing of its own about it.
/// </summary>
public sealed class GameFailureTests : IDisposable
{
    private static readonly ContentException Damaged = new("config/Street.json", "it is empty.");

    private readonly TestHost host = new(frameRate: 10);

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Places => ["routine", "hook", "scene", "posted", "wrapped"];

    [Theory]
    [MemberData(nameof(Places))]
    public void Unreadable_content_stops_the_game_with_its_file_named(string place)
    {
        var node = Stage.Create("Owner");
        switch (place)
        {
            case "routine":
                node.Add<Owner>().StartRoutine(Failing());
                break;
            case "hook":
                node.Add<FailingOnUpdate>();
                break;
            case "scene":
                Stage.Register("Street", _ => throw Damaged);
                // The scene's failure must come out of Step below; if Load threw it here, the test
                // would fail before its assertion.
                Stage.Load("Street");
                break;
            case "posted":
                Dispatcher.Post(() => throw Damaged);
                break;
            case "wrapped":
                // Buried two deep, as when a static initialiser fails, so the inner exceptions
                // must be searched to find Damaged.
                Dispatcher.Post(() => throw new TypeInitializationException("Street", new AggregateException(Damaged)));
                break;
        }

        var stopped = Assert.Throws<ContentException>(() => host.Step(3));

        Assert.Same(Damaged, stopped);
        Assert.True(App.IsQuitRequested);
        Assert.Empty(host.Errors);
        // Once stopped, the game does not recover: a further step throws again.
        Assert.Throws<ContentException>(() => host.Step());

        static IEnumerator Failing()
        {
            // Whatever StartRoutine may run at once ends at this yield, so the throw comes when
            // the loop resumes the routine.
            yield return null;
            throw Damaged;
        }
    }

    [Fact]
    public void Any_other_error_is_logged_and_the_game_goes_on()
    {
        host.ExpectError("broken");
        Dispatcher.Post(() => throw new InvalidOperationException("broken"));

        host.Step(3);

        Assert.False(App.IsQuitRequested);
    }

    private sealed class Owner : Component;

    private sealed class FailingOnUpdate : Component
    {
        protected override void OnUpdate() => throw Damaged;
    }
}
