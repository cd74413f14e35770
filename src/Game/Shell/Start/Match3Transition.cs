using System.Collections;

namespace Velmor;

/// <summary>The veil between the world and the match: the current location's picture, faded in and out.</summary>
public sealed class Match3Transition : CommonTransition
{
    public ImageAddressableBindable Background = null!;

    /// <summary>An unknown picture leaves the veil plain; the transition runs all the same.</summary>
    public void SetBackground(string? id) => Background.BindingContext = id;

    protected override IEnumerator OpenRoutine() => base.OpenRoutine();

    protected override void OnCreated() =>
        Background.SetBinding(ImageAddressableBindable.SpriteProperty, new Binding(Binding.SelfPath));
}
