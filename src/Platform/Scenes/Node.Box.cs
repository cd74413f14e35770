namespace Quillbrook.Platform.Scenes;

public sealed partial class Node
{
    /// <summary>The node's rectangle on a canvas. One is added on first use.</summary>
    public Box Box => OwnBox ?? Add<Box>();

    internal Box? OwnBox { get; private set; }

    private void Adopt(Box box)
    {
        OwnBox = OwnBox is null ? box : throw new InvalidOperationException($"\"{this}\" has a box already.");
        box.OnAdded();
    }
}
