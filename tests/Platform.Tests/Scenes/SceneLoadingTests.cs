/*
 * Follows scenes from Stage.Load to their unloading. The constructor registers three small scenes,
 * each with one lamp named after it, and the tests load them, step the host and look at what the
 * Stage lists. Loading and unloading take effect in a step, so the asserts before and after a step
 * differ on purpose.
 */
using System.Collections;
using Quillbrook.Platform.Routines;

namespace Quillbrook.Platform.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];

    public SceneLoadingTests()
    {
        foreach (var name in (string[])["Town", "Office", "Harbour"])
        {
            Stage.Register(name, scene => scene.Add($"{name} lamp"));
        }
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_routine_loads_scenes_beside_each_other_and_sees_their_progress()
    {
        var loader = Stage.Create("Loader");
        loader.Add<Runner>().StartRoutine(LoadTwo());

        host.Step(3);

        Assert.Equal("Town 0, Office 0, both listed, Town 1 1, Office 1 1", string.Join(", ", heard));
        Assert.Equal(["Town", "Office"], Stage.Scenes.Select(scene => scene.Name));
        Assert.NotNull(Stage.Find("Town lamp"));
        Assert.NotNull(Stage.Find("Office lamp"));
        Assert.Same(loader, Stage.Find("Loader"));

        IEnumerator LoadTwo()
        {
            var town = Stage.Load("Town");
            // Requested before the first yield, so that both loads are pending together and the
            // count below finds two scenes not yet loaded.
            var office = Stage.Load("Office");
            heard.Add($"Town {town.Progress}");
            heard.Add($"Office {office.Progress}");
            heard.Add(Stage.Scenes.Count(scene => !scene.IsLoaded) == 2 ? "both listed" : "not listed");
            // Yielding the load suspends the routine until it is done, so the next line must see
            // progress 1 and a loaded scene.
            yield return town;
            heard.Add($"Town {town.Progress} {(town.Scene.IsLoaded ? 1 : 0)}");
            yield return office;
            heard.Add($"Office {office.Progress} {(office.Scene.IsLoaded ? 1 : 0)}");
        }
    }

    [Fact]
    public void Replacing_the_scenes_spares_the_persistent_nodes_and_new_nodes_go_to_the_active_scene()
    {
        var town = Stage.Load("Town").Scene;
        host.Step();
        Stage.Persist(new Node("Music"));
        var doomed = Stage.Find("Town lamp")!;

        var harbour = Stage.Load("Harbour", replaceOthers: true).Scene;
        // The replaced scene stays listed beside the new one until the step, which then destroys
        // its nodes.
        Assert.Equal([town, harbour], Stage.Scenes);
        host.Step();

        Assert.Equal((true, false), (doomed.IsDestroyed, town.IsLoaded));
        Assert.Equal([harbour], Stage.Scenes);
        Assert.NotNull(Stage.Find("Music"));

        var office = Stage.Load("Office").Scene;
        host.Step();
        // Stage.Create puts new nodes in the active scene, so Clue lands in Office and not in
        // Harbour.
        Stage.Active = office;
        Assert.Contains(Stage.Create("Clue"), office.Roots);

        Stage.Unload(office);
        host.Step();
        // Unloading the active scene hands the role to the one that remains, so Create still has a
        // scene to use.
        Assert.Same(harbour, Stage.Active);
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_reported_and_does_not_keep_its_waiters_waiting()
    {
        // The builder throws during the step, not in Load. The step itself does not throw: the
        // error is reported and the load counts as done, so a routine yielding on it can go on.
        Stage.Register("Broken", _ => throw new InvalidOperationException("No such street"));
        host.ExpectError("No such street");

        var load = Stage.Load("Broken");
        host.Step();

        Assert.True(load.IsDone);
        // An unregistered name, in contrast, fails at the call.
        Assert.Throws<ArgumentException>(() => Stage.Load("Nowhere"));
    }

    private sealed class Runner : Component;
}
