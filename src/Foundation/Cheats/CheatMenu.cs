using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;

namespace Quorvi.Shared;

/// <summary>
/// A menu for the game's makers. When it comes up, every <see cref="ICheatMenuOptionProvider"/> in the loaded scenes
/// adds its entries, as named groups of buttons, live-labelled buttons, toggles and buttons with a text field. It
/// knows nothing of the game.
/// </summary>
public class CheatMenu : Component
{
    public const string UngroupedName = "Ungrouped";

    /// <summary>A button with a label among its children.</summary>
    public Node TemplateButton = null!;

    /// <summary>A button with a text field and a label among its children; optional.</summary>
    public Node? TemplateInputButton;

    public Node TemplateHeader = null!;

    public Node TemplateContainer = null!;

    public Node ContentContainer = null!;

    private readonly List<(string Name, CheatMenuGroup Group)> groups = [];
    private CheatMenuGroup? ungroupedMenu;

    public IReadOnlyList<(string Name, CheatMenuGroup Group)> Groups => groups;

    public CheatMenuGroup AddGroup(string name, bool createNewAnyway = false)
    {
        if (!createNewAnyway && groups.Find(entry => string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase)) is { Group: { } found })
        {
            return found;
        }

        var header = TemplateHeader.Clone(ContentContainer);
        header.Active = true;
        header.Name = name + " header";
        header.Require<Label>().Text = name;
        var container = TemplateContainer.Clone(ContentContainer);
        container.Active = true;
        container.Name = name + " layout";
        var group = container.Add<CheatMenuGroup>();
        group.Init(container, TemplateButton, TemplateInputButton, Close);
        groups.Add((name, group));
        return group;
    }

    public void AddAction(string name, Action callback) => (ungroupedMenu ??= AddGroup(UngroupedName)).AddAction(name, callback);

    public void Close() => Node.Destroy();

    /// <summary>Lazily, scene by scene and root by root, depth first.</summary>
    public static IEnumerable<ICheatMenuOptionProvider> FindProviders() => Stage.Scenes.Append(Stage.Persistent)
        .Where(scene => scene.IsLoaded)
        .SelectMany(scene => scene.Roots)
        .Where(root => root.Active)
        .SelectMany(root => root.GetAllInChildren<ICheatMenuOptionProvider>());

    protected override void OnCreated()
    {
        TemplateButton.Active = false;
        TemplateHeader.Active = false;
        TemplateContainer.Active = false;
        if (TemplateInputButton is not null)
        {
            TemplateInputButton.Active = false;
        }

        foreach (var provider in FindProviders().ToList())
        {
            provider.AddCheatsMenuOptions(this);
        }
    }
}

/// <summary>One group of a <see cref="CheatMenu"/>: a container of entries.</summary>
public class CheatMenuGroup : Component
{
    public const string InvalidName = "Invalid name";

    private readonly List<(Node Button, Func<string?>? Label)> nameGetters = [];
    private Node container = null!;
    private Node buttonTemplate = null!;
    private Node? inputButtonTemplate;
    private Action closeCallback = null!;

    public void Init(Node container, Node buttonTemplate, Node? inputButtonTemplate, Action closeCallback) =>
        (this.container, this.buttonTemplate, this.inputButtonTemplate, this.closeCallback) = (container, buttonTemplate, inputButtonTemplate, closeCallback);

    public Node AddButton(Action? callback, bool closeOnClick)
    {
        var button = buttonTemplate.Clone(container);
        button.Active = true;
        button.Require<Button>().Clicked += () =>
        {
            if (closeOnClick)
            {
                closeCallback();
            }

            callback?.Invoke();
        };
        return button;
    }

    /// <summary>A button with a text field; the button and Enter in the field both run the callback with the text.</summary>
    /// <exception cref="InvalidOperationException">The menu has no template for it.</exception>
    public Node AddInputButton(Action<string> callback, bool closeOnClick)
    {
        var button = (inputButtonTemplate ?? throw new InvalidOperationException("This cheat menu has no input buttons.")).Clone(container);
        button.Active = true;
        var field = button.GetInChildren<TextField>()!;
        void Run()
        {
            if (closeOnClick)
            {
                closeCallback();
            }

            callback(field.Text);
        }

        // Enter in the field applies what was typed, as the row's button does.
        button.Require<Button>().Clicked += Run;
        field.Submitted += _ => Run();
        return button;
    }

    public Node AddAction(string name, Action? callback)
    {
        var button = AddButton(callback, closeOnClick: true);
        button.Name = name + " Button";
        SetLabel(button, name);
        return button;
    }

    public Node AddAction(Func<string?> nameGetter, Action? callback) => Register(AddButton(callback, closeOnClick: true), "Dynamic Button", nameGetter);

    /// <summary>The menu stays open, and the label follows the state.</summary>
    public Node AddToggleAction(Func<string?> nameGetter, Action? callback) =>
        Register(AddButton(callback, closeOnClick: false), "Dynamic Toggle Button", nameGetter);

    public Node AddInputAction(string name, Action<string> callback)
    {
        var button = AddInputButton(callback, closeOnClick: true);
        button.Name = name + " Input Button";
        SetLabel(button, name);
        return button;
    }

    protected override void OnUpdate()
    {
        foreach (var (button, label) in nameGetters)
        {
            SetLabel(button, label?.Invoke() ?? InvalidName);
        }
    }

    // The label of a button, not the text of its field.
    private static void SetLabel(Node button, string text)
    {
        var field = button.GetInChildren<TextField>();
        if (button.GetAllInChildren<Label>(includeInactive: true).Find(label => label != field?.Label) is { } label)
        {
            label.Text = text;
        }
    }

    private Node Register(Node button, string name, Func<string?> nameGetter)
    {
        button.Name = name;
        nameGetters.Add((button, nameGetter));
        return button;
    }
}
