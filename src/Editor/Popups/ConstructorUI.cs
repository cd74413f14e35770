namespace Quillbrook.Editor.Popups;

/// <summary>Opens the editor's popups by their type, from one template of each.</summary>
public sealed class ConstructorUI : Component
{
    /// <summary>Templates, kept out of every scene; the first of a type is the one that opens.</summary>
    public List<ConstructorPopup> Popups = [];

    public Node? DefaultContainer;

    /// <summary>Where popups go that must stay while the editor's own screen is switched off, as in a play-test.</summary>
    public Node? AlwaysOnContainer;

    /// <summary>A copy of the template of exactly type <typeparamref name="T"/>, set up and showing; null without one.</summary>
    public T? ShowPopup<T>(object[]? args = null, bool alwaysOn = false)
        where T : ConstructorPopup
    {
        var template = Popups.Find(popup => popup.GetType() == typeof(T));
        var container = alwaysOn ? AlwaysOnContainer : DefaultContainer;
        if (template == null || container == null)
        {
            return null;
        }

        var popup = (T)template.CloneNode(container);
        popup.Init(args ?? []);
        popup.Show();
        return popup;
    }

    /// <summary>The open popup of type <typeparamref name="T"/> that is not yet closing, in either container.</summary>
    public T? FindOpen<T>()
        where T : ConstructorPopup =>
        new[] { AlwaysOnContainer, DefaultContainer }.OfType<Node>()
            .SelectMany(container => container.Children)
            .Select(child => child.Get<T>())
            .FirstOrDefault(popup => popup is { IsClosing: false, IsDestroyed: false });
}
