namespace Quillbrook.Editor.Screen;

/// <summary>Lets a filter toggle of the library flip on the right button too; the left button is the toggle's own.</summary>
public sealed class FilterToggle : Component, IRightClickHandler
{
    public Toggle? targetToggle;

    public void OnRightClick(PointerEvent e) => targetToggle?.OnPointerClick(e);

    protected override void OnCreated() => targetToggle ??= Node.Get<Toggle>();
}
