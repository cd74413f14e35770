/*
 * Setting the amount goes through a bindable property whose callback clamps it before it reaches
 * the bar, so 1.4 fills like 1 and -0.2 like 0.
 */
namespace Velmor.Meta.Views;

/// <summary>Fills a bar to a 0..1 value of the context.</summary>
public sealed class ProgressAmountBindable : BindableObject
{
    public static readonly BindableProperty AmountProperty =
        BindableProperty.Create<ProgressAmountBindable, float>(nameof(Amount), (bindable, amount) => bindable.Bar.Amount = Math.Clamp(amount, 0, 1));

    public ProgressBar Bar = null!;

    public float Amount
    {
        get => (float)GetValue(AmountProperty)!;
        set => SetValue(AmountProperty, value);
    }
}
