using Quillbrook.Editor.Palette;

namespace Quillbrook.Editor.Panels;

/// <summary>One tetris goal of the settings panel: the figure, its colour's picture and its count.</summary>
public sealed class TetrisSetting
{
    public Label Count = null!;

    public Image Color = null!;

    /// <summary>The figure, a palette item of kind tetris that places nothing but is steered by the wheel.</summary>
    public PaletteItem Form = null!;

    public void SetColorSprite(Sprite? sprite) => Color.Sprite = sprite;

    public void SetCount(int count) => Count.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
