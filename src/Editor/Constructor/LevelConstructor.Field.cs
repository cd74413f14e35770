namespace Quillbrook.Editor.Constructor;

// Whole-tier operations: shift with wrap-around, paste, clearing and the colour reset.
public sealed partial class LevelConstructor
{
    public void ShiftFieldTo(M3Direction direction, bool fromUndo) => throw new NotImplementedException();

    public void PasteTier(bool fromUndo, M3TierModel? undoTierData) => throw new NotImplementedException();

    public void ResetField() => throw new NotImplementedException();

    public void CreateEmptyField() => throw new NotImplementedException();

    public void ResetTierColors() => throw new NotImplementedException();

    public void UpdateMolds() => throw new NotImplementedException();
}
