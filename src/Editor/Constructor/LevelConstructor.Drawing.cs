namespace Quillbrook.Editor.Constructor;

// Chains drawn by dragging: hearts ways, cupcakes and molds.
public sealed partial class LevelConstructor
{
    public bool isInDrawingMode { get; private set; }

    public void EndDrawElement() => throw new NotImplementedException();

    private void CancelDrawing() => isInDrawingMode = false;
}
