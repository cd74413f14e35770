namespace Quillbrook.Editor.Palette;

/// <summary>Names the palette item under the pointer in the palette's hint line.</summary>
public sealed class PaletteHint : Component, IPointerEnterHandler, IPointerExitHandler
{
    public string Text = "";

    /// <summary>The line that shows the name of the item under the pointer.</summary>
    public static Label? Line { get; set; }

    static PaletteHint() => StaticState.OnReset(() => Line = null);

    public void OnPointerEnter(PointerEvent e) => Line?.Text = Text;

    public void OnPointerExit(PointerEvent e)
    {
        if (Line?.Text == Text)
        {
            Line.Text = "";
        }
    }
}
