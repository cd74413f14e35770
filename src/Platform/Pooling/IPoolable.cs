namespace Quillbrook.Platform.Pooling;

/// <summary>A component that is told when the tree it is part of leaves a pool and returns to it.</summary>
public interface IPoolable
{
    /// <summary>Runs once the tree is under its new parent and active.</summary>
    void OnSpawned();

    /// <summary>Runs before the tree is deactivated and moved.</summary>
    void OnDespawned();
}
