namespace Quorvi.Shared.Events;

/// <summary>A channel that connects components which know nothing of each other.</summary>
public sealed class GameEventObject : IAsset
{
    private readonly List<GameEventListener> eventListeners = [];

    public void RegisterListener(GameEventListener listener)
    {
        if (!eventListeners.Contains(listener))
        {
            eventListeners.Add(listener);
        }
    }

    public void UnregisterListener(GameEventListener listener) => eventListeners.Remove(listener);

    /// <summary>Calls the newest listener first. Listeners may come and go meanwhile; newcomers are not called.</summary>
    public void Raise(GameEventData? data = null)
    {
        foreach (var listener in Enumerable.Reverse(eventListeners.ToArray()).Where(eventListeners.Contains))
        {
            listener.OnEventRaised(data);
        }
    }
}
