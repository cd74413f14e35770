namespace Quillbrook.Platform.Controls;

/// <summary>Catches the pointer in its box and draws nothing.</summary>
public class NonDrawingGraphic : Graphic
{
    protected override void Paint(DrawList list, Color color)
    {
    }
}
