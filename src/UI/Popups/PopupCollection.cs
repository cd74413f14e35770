namespace Quorvi.UI;

public sealed record PopupObject(string Name, PopupController Popup);

/// <summary>Popup prototypes by name. A name that it lacks is looked up in its parent.</summary>
public class PopupCollection : IAsset
{
    public PopupCollection? ParentCollection;

    public PopupObject[] Popups = [];

    /// <summary>Its own prototypes, then those of its parents.</summary>
    public IEnumerable<PopupController> All =>
        Popups.Select(entry => entry.Popup).Concat(ParentCollection?.All ?? []);

    public PopupController? Find(string name) =>
        Array.Find(Popups, entry => entry.Name == name)?.Popup ?? ParentCollection?.Find(name);
}
