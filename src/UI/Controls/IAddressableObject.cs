namespace Quorvi.DataBinding.Controls;

/// <summary>An item that is shown by a prototype loaded on demand.</summary>
public interface IAddressableObject
{
    /// <summary>The key of that prototype.</summary>
    string? AssetId { get; }
}
