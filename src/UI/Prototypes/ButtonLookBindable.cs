namespace Quillbrook.UI.Prototypes;

/// <summary>
/// Shows a button of the kit in one colour while a bound condition holds and in another while it does not. The button
/// is made in the colour <see cref="On"/>.
/// </summary>
public sealed class ButtonLookBindable : BindableElement<Button>
{
    public static readonly BindableProperty IsOnProperty =
        BindableProperty.Create<ButtonLookBindable, bool>(
            nameof(IsOn), (bindable, on) => Kit.Restyle(bindable.Control, on ? bindable.On : bindable.Off), _ => true);

    public ButtonLook On = ButtonLook.Leaf;

    public ButtonLook Off = ButtonLook.Stone;

    public bool IsOn
    {
        get => (bool)GetValue(IsOnProperty)!;
        set => SetValue(IsOnProperty, value);
    }
}
