using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Popups;

/// <summary>One character in the selector: a portrait, a name and what they do.</summary>
public sealed class CharacterPanelItem : Component
{
    public Image? Icon;

    public Label? Name;

    public Label? Description;

    /// <summary>The entry's own button; a click on it calls <see cref="OnClick"/>.</summary>
    public Button? Button;

    private Action? clicked;

    /// <param name="icon">None hides the portrait.</param>
    public void Setup(Sprite? icon, string name, string description, Action? onClicked)
    {
        if (Icon != null)
        {
            Icon.Node.Active = icon != null;
            Icon.Sprite = icon;
        }

        if (Name != null)
        {
            Name.Text = name;
        }

        if (Description != null)
        {
            Description.Text = description;
        }

        clicked = onClicked;
    }

    public void OnClick() => clicked?.Invoke();

    protected override void OnCreated()
    {
        if (Button != null)
        {
            Button.Clicked += OnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (Button != null)
        {
            Button.Clicked -= OnClick;
        }

        clicked = null;
    }
}
