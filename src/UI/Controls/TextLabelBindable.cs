/*
 * Binds the text of the label on the same node; the label's own text counts until one is set.
 */
namespace Quorvi.DataBinding.Controls;

public class TextLabelBindable : BindableElement<Label>
{
    public static readonly BindableProperty TextProperty = BindableProperty.Create<TextLabelBindable, string?>(
        nameof(Text), (label, text) => label.Control.Text = text, label => label.Control.Text);

    public string? Text
    {
        get => (string?)GetValue(TextProperty);
        set => SetValue(TextProperty, value);
    }
}
