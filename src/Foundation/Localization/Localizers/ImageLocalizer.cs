/*
 * Shows the sprite found for Key; a FallbackObject that is no Sprite counts as null.
 */
using Quillbrook.Platform.Controls;

namespace Quorvi.Shared.I18N.Localizers;

public sealed class ImageLocalizer : BaseLocalizer
{
    public override void OnLocalizationChanged() =>
        Node.Require<Image>().Sprite = L10N.GetObject(Key, FallbackObject as Sprite);
}
