namespace Quillbrook.Platform.Pooling;

/// <summary>A component that is told when the tree it is part of leaves a pool and returns to it.</summary>
public interface IPoolable
{
    /// <summary>Runs once the tree is under its new parent and active.</summary>
    void OnSpawned();

    /// <summary>Runs before the tree is deactivated and moved.</summary>
    void OnDespawned();

    /// <summary>
    /// Runs once on a tree cloned ahead to wait in the pool, before any hook of its components, so that it may make
    /// now what its first spawn would make from the tree as it was cloned. Hooks that change the tree come later.
    /// </summary>
    void OnClonedAhead()
    {
    }
}
