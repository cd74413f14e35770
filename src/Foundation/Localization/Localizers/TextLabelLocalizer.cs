using Quillbrook.Platform.Controls;

namespace Quorvi.Shared.I18N.Localizers;

public sealed class TextLabelLocalizer : BaseLocalizer
{
    public override void OnLocalizationChanged() =>
        Node.Require<Label>().Text = L10N.GetString(Key, FallbackString) ?? "";
}
