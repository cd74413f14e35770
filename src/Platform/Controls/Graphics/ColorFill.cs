using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Controls;

/// <summary>Fills its box with its colour.</summary>
public sealed class ColorFill : Graphic
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Paint(DrawList list, Color color) => list.AddRect(Box.Rect, color);
}
