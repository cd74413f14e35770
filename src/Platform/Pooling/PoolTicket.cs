namespace Quillbrook.Platform.Pooling;

/// <summary>What a pool keeps on an instance that it has made: where it goes back to, and whether it is out.</summary>
internal sealed class PoolTicket(Pool owner, Stack<Node> idle)
{
    public Pool Owner => owner;

    public Stack<Node> Idle => idle;

    public bool IsOut { get; set; }

    public Tween? PendingReturn { get; set; }
}
