namespace Quillbrook.Editor.Screen;

/// <summary>Which levels the library's link filter asks for. It is recorded, and lists the same levels either way.</summary>
public enum LevelLinkFilterState
{
    All = 0,
    Free = 1,
}
