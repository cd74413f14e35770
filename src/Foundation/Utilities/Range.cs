namespace Quorvi.Shared.Types;

/// <summary>Two limits, in any order. Files that use it alias it, since <see cref="System.Range"/> has its name.</summary>
public readonly record struct Range(float Min, float Max);
