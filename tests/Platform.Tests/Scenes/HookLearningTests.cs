/*
 * Checks that a component's lifecycle hooks run whether they are overridden in its own class,
 * inherited or absent, and whether or not Lifecycle.LearnHooks saw the type beforehand. The tests
 * add components to nodes on the Stage, drive frames through TestHost, and read what the hooks
 * left in the component itself: a count of updates or a string of words.
 */
namespace Quillbrook.Platform.Tests.Scenes;

public sealed class HookLearningTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_learned_on_another_thread_before_the_first_start_run_as_if_found_then()
    {
        // Join makes the learning finish before any component is added, so the result has to cross
        // from that thread to this one.
        var learning = new Thread(() => Lifecycle.LearnHooks([typeof(Ticker), typeof(InheritedTicker), typeof(Still)]));
        learning.Start();
        learning.Join();
        var own = Stage.Create("Own").Add(new Ticker());
        var inherited = Stage.Create("Inherited").Add(new InheritedTicker());
        Stage.Create("Still").Add(new Still());

        host.Step();
        host.Step();

        // Two steps give two updates; an inherited hook that went unnoticed would leave 0 for
        // InheritedTicker.
        Assert.Equal((2, 2), (own.Updates, inherited.Updates));
    }

    [Fact]
    public void Hooks_overridden_in_a_base_class_or_added_by_the_subclass_still_run()
    {
        var node = Stage.Create("Switch");
        var inherited = node.Add(new InheritedSwitch());
        var still = node.Add(new Still());
        host.Step();
        App.Focus(false);
        // Switching off already disables the component, so DestroyNow adds only "destroyed" and no
        // second "disabled".
        node.Active = false;
        node.DestroyNow();

        Assert.Equal("created enabled started focus False disabled destroyed", inherited.Heard.Trim());
        Assert.Equal((true, false), (still.IsDestroyed, still.IsActiveAndEnabled));
    }

    private class Switch : Component
    {
        public string Heard { get; private set; } = "";

        protected override void OnCreated() => Heard += "created ";

        protected override void OnEnabled() => Heard += "enabled ";

        protected override void OnStarted() => Heard += "started ";

        protected override void OnDisabled() => Heard += "disabled ";

        protected override void OnDestroyed() => Heard += "destroyed ";

        protected void Note(string what) => Heard += what + " ";
    }

    private sealed class InheritedSwitch : Switch
    {
        protected override void OnFocusChanged(bool hasFocus) => Note($"focus {hasFocus}");
    }

    private class Ticker : Component
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }

    private sealed class InheritedTicker : Ticker;

    private sealed class Still : Component;
}
