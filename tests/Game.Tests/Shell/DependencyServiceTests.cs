/*
 * Checks by reference that a shared instance stays the same object through later requests, while a
 * request for a fresh one gives a new object and leaves the shared one in place.
 */
namespace Quillbrook.Game.Tests.Shell;

public sealed class DependencyServiceTests
{
    [Fact]
    public void A_shared_instance_is_kept_and_a_fresh_one_leaves_it_alone()
    {
        var shared = DependencyService.Get<Service>(isGlobalInstance: true);
        var fresh = DependencyService.Get<Service>(isGlobalInstance: false);

        Assert.Same(shared, DependencyService.Get<Service>(isGlobalInstance: true));
        Assert.NotSame(shared, fresh);
        Assert.NotSame(fresh, DependencyService.Get<Service>(isGlobalInstance: false));
    }

    private sealed class Service;
}
