namespace Quillbrook.Platform.Pooling;

internal static class PoolNotices
{
    /// <summary>Tells every <see cref="IPoolable"/> of a tree, active or not, parents first.</summary>
    public static void Send(Node node, bool spawned)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IPoolable listener)
            {
                Tell(listener, spawned);
            }
        }

        // Most nodes of a view are leaves, and a view's take tells hundreds of them.
        if (node.Children.Count == 0)
        {
            return;
        }

        using var children = new ScratchList<Node>();
        foreach (var child in node.ChildSpan)
        {
            children.Items.Add(child);
        }

        foreach (var child in children.Items)
        {
            // A listener may have sent a child back to the pool, which told it already.
            if (child.Parent == node)
            {
                Send(child, spawned);
            }
        }
    }

    /// <summary>Tells every <see cref="IPoolable"/> of a tree that was cloned to wait in the pool.</summary>
    public static void SendClonedAhead(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IPoolable listener)
            {
                try
                {
                    listener.OnClonedAhead();
                }
                catch (Exception exception)
                {
                    App.Report(exception);
                }
            }
        }

        foreach (var child in node.Children)
        {
            SendClonedAhead(child);
        }
    }

    private static void Tell(IPoolable listener, bool spawned)
    {
        try
        {
            if (spawned)
            {
                listener.OnSpawned();
            }
            else
            {
                listener.OnDespawned();
            }
        }
        catch (Exception exception)
        {
            App.Report(exception);
        }
    }
}
