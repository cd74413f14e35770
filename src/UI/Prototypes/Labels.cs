namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>Ink on parchment. It wraps and, when the text does not fit, shrinks rather than spill.</summary>
    public static Label Label(Node parent, string name, string text, float size = Theme.BodySize, TextAlign align = TextAlign.Center)
    {
        var label = parent.AddChild(name, new Label { Text = text, Align = align }).Inked(size);
        label.Node.Sized(400, size * 1.5f);
        return label;
    }

    /// <summary>A label that shows a text key in the active locale, and again whenever it changes.</summary>
    public static Label Text(Node parent, string name, string key, float size = Theme.BodySize, TextAlign align = TextAlign.Center)
    {
        var label = Label(parent, name, key, size, align);
        label.Node.Add(new TextLabelLocalizer { Key = key, FallbackString = key });
        return label;
    }

    /// <summary>
    /// A label whose text follows a property of the binding context, through a format that is a text key:
    /// <c>Bound(panel, "Coins", "Coins", "shop_coins")</c> with "shop_coins" reading "{0} coins".
    /// </summary>
    public static Label Bound(Node parent, string name, string path, string? formatKey = null, float size = Theme.BodySize)
    {
        var label = Label(parent, name, "", size);
        label.Node.Add(new TextLabelBindable())
            .SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding(path, stringFormatKey: formatKey));
        return label;
    }
}
