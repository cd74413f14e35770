namespace Quorvi.Dialogue;

/// <summary>Marks a field that holds a text key, so that an editor can offer its key picker.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizationKeyAttribute : Attribute;
