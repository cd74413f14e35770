/*
 * Passes a sprite and a fill amount from bindable properties on to the image of the same node. In
 * both properties the first delegate writes to the control and the second reads the control's own
 * value, which counts until one is set.
 */
namespace Quorvi.DataBinding.Controls;

public class ImageBindable : BindableElement<Image>
{
    public static readonly BindableProperty SpriteProperty = BindableProperty.Create<ImageBindable, Sprite?>(
        nameof(Sprite), (image, sprite) => image.Control.Sprite = sprite, image => image.Control.Sprite);

    public static readonly BindableProperty FillAmountProperty = BindableProperty.Create<ImageBindable, float>(
        nameof(FillAmount), (image, amount) => image.Control.FillAmount = amount, image => image.Control.FillAmount);

    public Sprite? Sprite
    {
        get => (Sprite?)GetValue(SpriteProperty);
        set => SetValue(SpriteProperty, value);
    }

    public float FillAmount
    {
        get => (float)GetValue(FillAmountProperty)!;
        set => SetValue(FillAmountProperty, value);
    }
}
