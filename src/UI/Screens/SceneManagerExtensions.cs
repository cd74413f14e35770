namespace Quorvi.Shared;

public static class SceneManagerExtensions
{
    /// <summary>Whether a scene of that name is open, even if it has not finished loading.</summary>
    public static bool InHierarchy(string name) => Stage.FindScene(name) is not null;
}
