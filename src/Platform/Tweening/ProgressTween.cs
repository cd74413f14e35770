namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Hands its eased progress to <see cref="Apply"/>: every tween that is not a sequence is one of these. The start
/// value is read just before the first progress is handed out, and again after an incremental loop.
/// </summary>
internal abstract class ProgressTween : Tween
{
    private bool hasStartValue;

    private protected ProgressTween(float duration)
        : base(duration, Ease.OutQuad)
    {
    }

    /// <summary>Makes one that waits to be revived.</summary>
    private protected ProgressTween()
    {
    }

    private protected abstract void ReadStart();

    /// <summary>Shows the progress, 0 to 1 in a loop; an incremental loop adds the number of loops played.</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Makes a killed tween new, its start to be read again.</summary>
    private protected void Revive(float duration)
    {
        hasStartValue = false;
        Revive(duration, Ease.OutQuad);
    }

    private protected override void Show(double position, bool runInserted) =>
        Hand(ProgressAt(position) + (LoopType == LoopType.Incremental ? Loop : 0));

    private protected override void Reset(bool keepValues)
    {
        if (keepValues)
        {
            hasStartValue = false;
        }
        else if (hasStartValue)
        {
            Hand(0);
        }
    }

    private void Hand(float progress)
    {
        try
        {
            if (!hasStartValue)
            {
                hasStartValue = true;
                ReadStart();
            }

            Apply(progress);
        }
        catch (Exception exception)
        {
            App.Report(exception);
            Kill();
        }
    }
}
