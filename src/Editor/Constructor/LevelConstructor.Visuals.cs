namespace Quillbrook.Editor.Constructor;

// The views of the shown tier as a whole.
public sealed partial class LevelConstructor
{
    public void RemoveAllVisuals() => throw new NotImplementedException();

    public void RemoveCurEnterPortal() => throw new NotImplementedException();

    private void CreateAllVisuals() => throw new NotImplementedException();

    private void EnsureContainers()
    {
    }
}
