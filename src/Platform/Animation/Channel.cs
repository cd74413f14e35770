namespace Quillbrook.Platform.Animation;

/// <summary>One property of one object. A property that cannot be read is neither blended nor put back.</summary>
internal readonly record struct Channel<T>(Func<T>? Get, Action<T> Set);
