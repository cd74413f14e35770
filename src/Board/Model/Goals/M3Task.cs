/*
 * Counts progress towards a target and limits each change as two flags allow; the copy constructor
 * takes over every field, so a new field must be added there too.
 */
namespace Quillbrook.Board.Model;

/// <summary>The progress of one goal during play.</summary>
public sealed class M3Task
{
    public int curProgress;
    public int targetProgress;
    public M3Color color;
    public bool canBeOverFinished;
    public bool canBeNegateiveProgress;
    public bool needForWin = true;

    public M3Task()
    {
    }

    public M3Task(M3Task task)
    {
        curProgress = task.curProgress;
        targetProgress = task.targetProgress;
        color = task.color;
        canBeOverFinished = task.canBeOverFinished;
        canBeNegateiveProgress = task.canBeNegateiveProgress;
        needForWin = task.needForWin;
    }

    public bool IsFinished => curProgress >= targetProgress;

    public void AddCurProgress(int count)
    {
        curProgress += count;
        if (!canBeNegateiveProgress)
        {
            curProgress = Math.Max(curProgress, 0);
        }

        // The ceiling comes after the floor, so it has the last word: 8 of 10 plus 5 gives 10, or
        // 13 when canBeOverFinished is set.
        if (!canBeOverFinished)
        {
            curProgress = Math.Min(curProgress, targetProgress);
        }
    }

    public override string ToString() => $"M3Task: {color} {curProgress}/{targetProgress}";
}
