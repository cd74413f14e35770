namespace Quillbrook.Platform.Controls;

/// <summary>Fills its box with its colour.</summary>
public sealed class ColorFill : Graphic
{
    protected override void Paint(DrawList list, Color color) => list.AddRect(Box.Rect, color);
}
