namespace Quorvi.Shared;

/// <summary>Says where a <see cref="SingletonAsset{T}"/> lies, below content/config and without the extension.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonAssetAttribute : Attribute
{
    public string? Path { get; set; }
}
