/*
 * Loads a sprite by key through an AssetSlot and puts it on the image when the load ends. A load
 * that fails hands over null, which empties the image.
 */
namespace Quorvi.DataBinding.Controls;

/// <summary>Shows the sprite of a key. The previous one stays until the new one has loaded.</summary>
public class ImageAddressableBindable : BindableElement<Image>
{
    public static readonly BindableProperty SpriteProperty = BindableProperty.Create<ImageAddressableBindable, string?>(
        nameof(AddressableSprite), (image, key) => image.Load(key));

    private readonly AssetSlot<Sprite> slot = new();

    public string? AddressableSprite
    {
        get => (string?)GetValue(SpriteProperty);
        set => SetValue(SpriteProperty, value);
    }

    /// <summary>
    /// Releases the sprite that is held as well as a load still under way.
    /// </summary>
    protected override void OnDestroyed() => slot.Clear();

    private void Load(string? key)
    {
        var image = Control;
        if (string.IsNullOrWhiteSpace(key))
        {
            // A blank key also calls off a pending load, which could otherwise fill the image
            // after it was emptied.
            slot.Clear();
            image.Sprite = null;
        }
        else
        {
            slot.Load(key, sprite => image.Sprite = sprite);
        }
    }
}
