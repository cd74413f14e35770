namespace Quorvi.DataBinding.Controls;

/// <summary>Plays the named state from its start whenever the name changes.</summary>
public class ClipAnimationBindable : BindableElement<ClipPlayer>
{
    public static readonly BindableProperty StateProperty = BindableProperty.Create<ClipAnimationBindable, string?>(
        nameof(State),
        (animation, state) => animation.Replay(state),
        animation => string.IsNullOrWhiteSpace(animation.DefaultState) ? null : animation.DefaultState);

    /// <summary>The state that counts as playing before any is set.</summary>
    public string? DefaultState;

    public string? State
    {
        get => (string?)GetValue(StateProperty);
        set => SetValue(StateProperty, value);
    }

    private void Replay(string? state)
    {
        if (state is not null)
        {
            Control.Replay(state);
        }
    }
}
