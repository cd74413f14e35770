namespace Quorvi.UI.Dialogs;

public sealed record DialogStyleObject(string StyleName, DialogController Template);

/// <summary>Dialog prototypes by style. A style that it lacks is looked up in its parent.</summary>
public class DialogCollection : IAsset
{
    public DialogCollection? ParentCollection;

    public DialogStyleObject[] Styles = [];

    public DialogController? Find(string name) =>
        Array.Find(Styles, entry => entry.StyleName == name)?.Template ?? ParentCollection?.Find(name);
}
