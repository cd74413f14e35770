namespace Quillbrook.Board.Model;

/// <summary>How far a goal got, as a share of its target.</summary>
public sealed class M3TaskResult(int cur, int target, string desc = "")
{
    public string taskKind = desc;
    public float result = (float)cur / target;
}
