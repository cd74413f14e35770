namespace Quillbrook.Platform.Controls;

/// <summary>Fades, disables or hides from the pointer everything on and below its node.</summary>
public sealed class CanvasGroup : OpacityGroup
{
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer passes through to what lies behind. Opacity has no bearing on it.</summary>
    public bool CatchesPointer { get; set; } = true;
}
