namespace Quillbrook.Platform.Tweening;

/// <summary>Hands its eased progress to a function, and asks another for the start value.</summary>
internal sealed class FunctionTween(float duration, Action<float> apply, Action? readStart) : ProgressTween(duration)
{
    private protected override void ReadStart() => readStart?.Invoke();

    private protected override void Apply(float progress) => apply(progress);
}
