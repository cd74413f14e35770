namespace Quillbrook.Platform.Tests.Scenes;

public sealed class HookLearningTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_learned_on_another_thread_before_the_first_start_run_as_if_found_then()
    {
        var learning = new Thread(() => Lifecycle.LearnHooks([typeof(Ticker), typeof(InheritedTicker), typeof(Still)]));
        learning.Start();
        learning.Join();
        var own = Stage.Create("Own").Add(new Ticker());
        var inherited = Stage.Create("Inherited").Add(new InheritedTicker());
        Stage.Create("Still").Add(new Still());

        host.Step();
        host.Step();

        Assert.Equal((2, 2), (own.Updates, inherited.Updates));
    }

    private class Ticker : Component
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }

    private sealed class InheritedTicker : Ticker;

    private sealed class Still : Component;
}
