namespace Quillbrook.Editor.Screen;

/// <summary>Names that may be long, in labels of a fixed width.</summary>
internal static class ShortText
{
    // The smallest share of its size that a text may shrink to before it is cut short.
    private const float ReadableShare = 0.7f;

    /// <summary>
    /// Shows the text and its end in the label; when they would have to shrink below a readable size, the text is cut
    /// short with an ellipsis before the end, which always shows. The label's box must have its size already.
    /// </summary>
    public static void Show(Label label, string text, string end = "")
    {
        label.Text = text + end;
        for (var length = text.Length - 1; length > 0 && !IsReadable(label); length--)
        {
            label.Text = text[..length].TrimEnd() + "\u2026" + end;
        }
    }

    private static bool IsReadable(Label label) =>
        !label.TextLayout.Overflows && label.TextLayout.FittedSize >= label.FontSize * ReadableShare;
}
