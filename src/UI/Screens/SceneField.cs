namespace Quorvi.Shared;

/// <summary>Refers to a scene by the name under which it is registered with the <see cref="Stage"/>.</summary>
public sealed record SceneField(string Name)
{
    public static implicit operator string(SceneField scene) => scene.Name;

    public static implicit operator SceneField(string name) => new(name);
}
