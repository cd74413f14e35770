/*
 * Binds a toggle in both directions: IsOn sets the control, and the control's ValueChanged writes
 * back to IsOn. It listens only while enabled, and the paired calls in OnEnabled and OnDisabled
 * keep it to one subscription.
 */
namespace Quorvi.DataBinding.Controls;

public class ToggleBindable : BindableElement<Toggle>
{
    public static readonly BindableProperty IsOnProperty = BindableProperty.Create<ToggleBindable, bool>(
        nameof(IsOn), (toggle, isOn) => toggle.Control.IsOn = isOn, toggle => toggle.Control.IsOn, BindingMode.TwoWay);

    public bool IsOn
    {
        get => (bool)GetValue(IsOnProperty)!;
        set => SetValue(IsOnProperty, value);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Control.ValueChanged += OnValueChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Control.ValueChanged -= OnValueChanged;
    }

    private void OnValueChanged(bool isOn) => IsOn = isOn;
}
