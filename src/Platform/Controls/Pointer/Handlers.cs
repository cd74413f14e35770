namespace Quillbrook.Platform.Controls;

/// <summary>Finds and calls the components that handle pointer events.</summary>
public static class Handlers
{
    /// <summary>
    /// The nearest node, at or above <paramref name="start"/>, with an enabled handler; none under a
    /// <see cref="PointerShield"/>.
    /// </summary>
    public static Node? Nearest<T>(Node? start)
        where T : class
    {
        if (PointerShield.Covers(start))
        {
            return null;
        }

        for (var node = start; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsActiveAndEnabled: true })
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler on the node. An exception is logged and ends only its own call.</summary>
    public static void Send<T>(Node? node, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        for (var i = 0; node is not null && i < node.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsActiveAndEnabled: true })
            {
                try
                {
                    call(handler, e);
                }
                catch (Exception exception)
                {
                    App.Report(exception);
                }
            }
        }
    }
}
