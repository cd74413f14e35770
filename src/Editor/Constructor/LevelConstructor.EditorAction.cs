namespace Quillbrook.Editor.Constructor;

public sealed partial class LevelConstructor
{
    /// <summary>One step of an undo record. Every value it keeps is a stored record, copied when it was made.</summary>
    public class EditorAction
    {
        /// <summary>What was done: "create", "remove", "protect", "unprotect", "gravity", "gravityOrder", "color",
        /// "fieldShift" or "pasteTier".</summary>
        public string Type = "";

        /// <summary>What it was done to, as "cell", "elem", "wall"; for a colour, "add" or "remove".</summary>
        public string ObjectType = "";

        public object? Object;

        public override string ToString() => $"{Type} {ObjectType}";
    }

    public class EditorActionPosition : EditorAction
    {
        public int Row, Column;
    }

    public sealed class EditorActionSpawner : EditorActionPosition
    {
        public int Level;
    }

    public sealed class EditorActionPortal : EditorAction
    {
        public M3PortalModel Enter = null!, Exit = null!;
    }

    public sealed class EditorActionDirection : EditorAction
    {
        public M3Direction Direction;
    }
}
