namespace Quorvi.Shared.ScreenManagement;

public enum ScreenType
{
    Scene,
    Template,
}

public enum ScreenTemplateParentType
{
    SceneRoot,
    Custom,
}

/// <summary>One screen of the game: a scene to load, or a prototype to clone.</summary>
public class ScreenObject : IAsset
{
    public string Name = "";

    public ScreenType Type;

    public ScreenTemplateParentType TemplateParentType;

    public string? CustomTemplateParentName;

    public SceneField Scene = "";

    /// <summary>Whether opening this screen unloads the others.</summary>
    public bool Exclusive;

    /// <summary>Whether the scene becomes the active one once it is loaded.</summary>
    public bool MakeActive = true;

    public Node? Template;
}
