namespace Quillbrook.Editor.Panels;

/// <summary>
/// A field that says when its editing starts: on being selected and again on Enter, after the field's own handling,
/// so that a number shown in groups can be turned back into plain digits to type over.
/// </summary>
public sealed class CustomInputField : TextField
{
    public delegate void OnStartEditDelegate(CustomInputField field);

    public OnStartEditDelegate? startEditDelegate;

    protected override void OnSelected()
    {
        base.OnSelected();
        startEditDelegate?.Invoke(this);
    }

    protected override void OnSubmitted()
    {
        base.OnSubmitted();
        startEditDelegate?.Invoke(this);
    }
}
