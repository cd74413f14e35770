using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Board.Visual;

// Taking views from the pool and giving them back.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>Where returned views are parked, far outside any board.</summary>
    public static readonly Vector2 poolPosition = new(-10000, -10000);

    public Pool Match3Pool => Pool.Named("Match3");

    public bool M3PoolTrySpawn(string name, [NotNullWhen(true)] out Node? spawned)
    {
        spawned = Match3Pool.Contains(name) ? Match3Pool.Spawn(name) : null;
        return spawned is not null;
    }

    /// <summary>Returns every view to the pool, spread over frames by the engine's step budget.</summary>
    public IEnumerator ResetViews()
    {
        Tweens.Kill(this);
        ClearRegistries();

        Node[] containers =
        [
            cellsContainer, elementsContainer, wallsContainer, connectionLineContainer,
            effectsContainer, destroyContainer, fireflyContainer,
        ];
        foreach (var container in containers)
        {
            yield return DespawnAll(container);
        }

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
        Place(node, container, container.InverseTransformPoint(worldPosition));

    private T Spawn<T>(T prototype)
        where T : Component => Match3Pool.Spawn(prototype);

    private T Spawn<T>(string name)
        where T : Component => Match3Pool.Spawn(name).Require<T>();

    /// <summary>Null, silently, when the pool has no such name.</summary>
    private T? TrySpawn<T>(string name)
        where T : Component => Match3Pool.Contains(name) ? Spawn<T>(name) : null;

    /// <summary>For what the board should have but can do without: a missing name warns and draws nothing.</summary>
    private T? SpawnOrWarn<T>(string name)
        where T : Component
    {
        var spawned = TrySpawn<T>(name);
        if (spawned is null)
        {
            Log.MissingAsset("prototype", name);
        }

        return spawned;
    }

    private void Despawn(Node node)
    {
        if (Match3Pool.IsSpawned(node))
        {
            Match3Pool.Despawn(node);
        }
    }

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
