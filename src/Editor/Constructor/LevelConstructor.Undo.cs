namespace Quillbrook.Editor.Constructor;

// Undo records, one stack for each tier of the open level.
public sealed partial class LevelConstructor
{
    public void StartUndoRecord() => throw new NotImplementedException();

    public void CommitUndoRecord() => throw new NotImplementedException();

    public void ResetUndoStacks() => throw new NotImplementedException();

    public void SwitchUndoCurStack() => throw new NotImplementedException();

    public void UndoOneAction() => throw new NotImplementedException();

    /// <summary>Records a marble colour that the palette added to the shown tier.</summary>
    public void MarbleColorAdded(M3Color color) => throw new NotImplementedException();

    /// <inheritdoc cref="MarbleColorAdded"/>
    public void MarbleColorRemoved(M3Color color) => throw new NotImplementedException();
}
