namespace Quillbrook.Board.Model;

/// <summary>A hit that is put off until a flow time.</summary>
public class M3DelayedDamage(float d)
{
    public float delay = d;
}

/// <summary>A pending step of a heart, or of its pair.</summary>
public sealed class M3HeartDelayedDamage(float d, bool isH = true) : M3DelayedDamage(d)
{
    public bool isHead = isH;
}
