using Quillbrook.Platform.Controls;

namespace Quorvi.Shared.I18N.Localizers;

public sealed class TextLabelLocalizer : BaseLocalizer
{
    /// <summary>What it puts on its label in the active locale.</summary>
    public string LocalizedText => L10N.GetString(Key, FallbackString) ?? "";

    public override void OnLocalizationChanged() => Node.Require<Label>().Text = LocalizedText;
}
