/*
 * Decides which object a bindable's bindings read from and carries it down the node tree. A
 * context set on the object arrives in TakeOwnContext, while one from above arrives through
 * TrySetInheritedBindingContext or, on a change of parent, OnParentChanged. Each updates the
 * object's bindings first, then calls OnBindingContextChanged, and only then does the context go
 * further down. Propagate walks the nodes below, and leaves out a branch once a bindable there
 * refuses the offer.
 */
namespace Quorvi.DataBinding;

public partial class BindableObject
{
    public static readonly BindableProperty BindingContextProperty =
        BindableProperty.Create<BindableObject, object?>(
            nameof(BindingContext), (bindable, context) => bindable.TakeOwnContext(context));

    /// <summary>
    /// Kept apart from the property's slot, so that a missing slot still tells that no context of
    /// its own was ever set or bound here.
    /// </summary>
    private object? inheritedBindingContext;
    private Queue<Node>? childrenQueue;

    /// <summary>
    /// The object that bindings read from. Setting it hands it down to every bindable below that keeps none of its
    /// own. Once it has been set, even to null, this object no longer inherits one.
    /// </summary>
    public object? BindingContext
    {
        get => inheritedBindingContext ?? GetValue(BindingContextProperty);
        set => SetValue(BindingContextProperty, value);
    }

    protected virtual void OnBindingContextChanged()
    {
    }

    protected override void OnParentChanged()
    {
        if (FindSlot(BindingContextProperty)?.Value is not null)
        {
            return;
        }

        var context = NearestActiveBindable()?.BindingContext;
        if (!ReferenceEquals(context, inheritedBindingContext))
        {
            inheritedBindingContext = context;
            UpdateBindings(skipBindingContext: false);
            OnBindingContextChanged();
            Propagate(context);
        }
    }

    /// <summary>
    /// A node with no bindable returns true, so the context passes through plain nodes to their
    /// children. The first refusal ends the loop, and the node's later components are not offered
    /// the context.
    /// </summary>
    private static bool OfferContext(Node node, object? context)
    {
        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is BindableObject bindable && !bindable.TrySetInheritedBindingContext(context))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The search starts at this object's own node and passes over inactive nodes and those without
    /// a bindable.
    /// </summary>
    private BindableObject? NearestActiveBindable()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.ActiveInHierarchy && node.Get<BindableObject>() is { } bindable)
            {
                return bindable;
            }
        }

        return null;
    }

    private void TakeOwnContext(object? context)
    {
        // Cleared first, since the BindingContext getter prefers the inherited object and would
        // hide the new value from the bindings.
        inheritedBindingContext = null;
        // The context's own binding is skipped, as it would otherwise be handed the very value it
        // may have just produced.
        UpdateBindings(skipBindingContext: true);
        OnBindingContextChanged();
        Propagate(context);
    }

    /// <returns>Whether the context may be handed further down, past this object.</returns>
    private bool TrySetInheritedBindingContext(object? context)
    {
        var slot = FindSlot(BindingContextProperty);
        // A slot without a binding means a context set by hand, which wins over the offer. An
        // unchanged context stops here too.
        if (slot is { Binding: null } || ReferenceEquals(context, inheritedBindingContext))
        {
            return false;
        }

        slot?.Binding!.ForcedContext = context;
        inheritedBindingContext = slot is null ? context : null;
        UpdateBindings(skipBindingContext: false);
        OnBindingContextChanged();
        // Looked up again, because the bindings or the hook above may have set a context on this
        // object, and that one has then gone down in place of this.
        return FindSlot(BindingContextProperty) is null;
    }

    private void Propagate(object? context)
    {
        // One bindable speaks for its node. The siblings set below come back through here and
        // stop, so the children are not walked once for each.
        if (Node.Get<BindableObject>() != this)
        {
            return;
        }

        for (var index = 0; index < Node.Components.Count; index++)
        {
            if (Node.Components[index] is BindableObject sibling && sibling != this)
            {
                sibling.BindingContext = context;
            }
        }

        // Borrowed for the walk, as a view may set this object's context again in the middle of it.
        var queue = childrenQueue ?? new Queue<Node>();
        childrenQueue = null;
        queue.Enqueue(Node);
        while (queue.TryDequeue(out var parent))
        {
            for (var index = 0; index < parent.Children.Count; index++)
            {
                var child = parent.Children[index];
                if (OfferContext(child, context))
                {
                    queue.Enqueue(child);
                }
            }
        }

        childrenQueue = queue;
    }
}
