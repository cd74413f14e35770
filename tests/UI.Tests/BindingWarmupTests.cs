/*
 * Checks that the warm-up finds the concrete view model nested here, passing over the abstract
 * CountingPurse, the open generic Listed<T> and the component Panel. It then checks that a reader
 * prepared for NamedPurse serves both its own Owner and the Coins it inherits.
 */
namespace Quillbrook.UI.Tests;

public sealed class BindingWarmupTests : IDisposable
{
    private readonly UiScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void Readers_made_ahead_serve_a_models_own_and_inherited_properties_and_components_are_passed_over()
    {
        var found = BindingWarmup.ViewModels([typeof(BindingWarmupTests).Assembly])
            .Where(type => type.DeclaringType == typeof(BindingWarmupTests));
        Assert.Equal([typeof(NamedPurse)], found);

        PropertyReader.Prepare(typeof(NamedPurse));
        var root = Stage.Create("Panel").Add<BindableObject>();
        var (coins, owner) = (Kit.Bound(root.Node, "Coins", "Coins"), Kit.Bound(root.Node, "Owner", "Owner"));
        var purse = new NamedPurse { Coins = 4, Owner = "Wren" };
        root.BindingContext = purse;
        // Changed after the context was set, so the label must follow the notice that SetProperty
        // raises and show 9, not the 4 it was bound with.
        purse.Coins = 9;

        Assert.Equal(("9", "Wren"), (coins.Text, owner.Text));
    }

    private abstract class CountingPurse : NotifyObject
    {
        public int Coins
        {
            get;
            set => SetProperty(ref field, value);
        }
    }

    private sealed class NamedPurse : CountingPurse
    {
        public string? Owner { get; init; }
    }

    private sealed class Listed<T> : NotifyObject
    {
        public T? Item { get; set; }
    }

    private sealed class Panel : BindableObject;
}
