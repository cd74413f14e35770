namespace Quillbrook.Platform.Tweening;

/// <summary>Hands its eased progress to a function: every tween that is not a sequence is one of these.</summary>
internal sealed class ProgressTween(float duration, Action<float> apply, Action? readStart)
    : Tween(duration, Ease.OutQuad)
{
    private bool hasStartValue;

    private protected override void Show(double position, bool runInserted) =>
        Apply(ProgressAt(position) + (LoopType == LoopType.Incremental ? Loop : 0));

    private protected override void Reset(bool keepValues)
    {
        if (keepValues)
        {
            hasStartValue = false;
        }
        else if (hasStartValue)
        {
            Apply(0);
        }
    }

    private void Apply(float progress)
    {
        try
        {
            if (!hasStartValue)
            {
                hasStartValue = true;
                readStart?.Invoke();
            }

            apply(progress);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }
}
