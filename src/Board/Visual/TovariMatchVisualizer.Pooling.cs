using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Board.Visual;

// Taking views from the pool and giving them back.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>Where returned views are parked, far outside any board.</summary>
    public static readonly Vector2 poolPosition = new(-10000, -10000);

    public Pool Match3Pool => ViewPool.Shared;

    /// <summary>Where returned views wait.</summary>
    public Node PoolContainer => Match3Pool.Container;

    public bool M3PoolTrySpawn(string name, [NotNullWhen(true)] out Node? spawned) =>
        Match3Pool.TrySpawn(name, out spawned);

    /// <summary>Returns every view to the pool, spread over frames by the engine's step budget.</summary>
    public IEnumerator ResetViews()
    {
        Tweens.Kill(this);
        ClearRegistries();

        Node[] containers =
        [
            cellsContainer, elementsContainer, wallsContainer, connectionLineContainer,
            effectsContainer, framedEffectsContainer, destroyContainer, fireflyContainer,
        ];
        foreach (var container in containers)
        {
            yield return DespawnAll(container);
        }

        FitFrameToBoard();

        while (m_groupDestroyViews.Count > 0)
        {
            GroupDestroyAnimationFinished(m_groupDestroyViews[0]);
            if (engine.CheckStepBudget())
            {
                yield return null;
            }
        }
    }

    public IEnumerator DespawnAll(Node container)
    {
        while (container.Children.Count > 0)
        {
            var child = container.Children[0];
            Despawn(child);
            if (child.Parent == container)
            {
                // Not the pool's: left in place it would stay the first child for ever.
                child.SetParent(null);
            }

            if (engine.CheckStepBudget())
            {
                yield return null;
            }
        }
    }

    public void RemoveM3ViewTransform(Node view)
    {
        Despawn(view);
        view.LocalPosition = poolPosition;
    }

    private static void Place(Node node, Node container, Vector2 localPosition)
    {
        node.SetParent(container, keepWorld: false);
        node.LocalPosition = localPosition;
        node.LocalScale = Vector2.One;
    }

    private static void PlaceInWorld(Node node, Node container, Vector2 worldPosition) =>
        Place(node, container, container.ToLocal(worldPosition));

    private T Spawn<T>(T prototype)
        where T : Component => Match3Pool.Spawn(prototype);

    /// <summary>For what no board can do without.</summary>
    private T Spawn<T>(string name)
        where T : Component =>
        TrySpawn<T>(name) ?? throw new InvalidOperationException($"The board has no prototype named \"{name}\".");

    /// <summary>For what a board should have but can do without: an unknown name warns and gives null.</summary>
    private T? SpawnOrWarn<T>(string name)
        where T : Component => Match3Pool.Spawn(name)?.Require<T>();

    /// <summary>For what is optional: an unknown name silently gives null.</summary>
    private T? TrySpawn<T>(string name)
        where T : Component => M3PoolTrySpawn(name, out var node) ? node.Require<T>() : null;

    private void Despawn(Node node) => Match3Pool.Despawn(node);

    private void ClearRegistries()
    {
        m_cellViews.Clear();
        m_elementViews.Clear();
        m_wallViews.Clear();
        m_visualConnectionLines.Clear();
        m_effects.Clear();
        m_elementEffects.Clear();
        m_destroyViews.Clear();
        m_fireflyViews.Clear();
        m_heartLineViews.Clear();
        m_teleportedM3ElementViews.Clear();
        fireflyViews.Clear();
        kiteArrowsEffects.Clear();
        evoBombPreappear = null;
    }
}
