namespace Quorvi.Shared.Events;

public delegate void GameEventCaller(GameEventData? data);

/// <summary>Responds to a channel for as long as it is enabled.</summary>
public sealed class GameEventListener : Component
{
    public GameEventObject Event = null!;
    public GameEventCaller? ResponseWithEventData;

    public void OnEventRaised(GameEventData? data) => ResponseWithEventData?.Invoke(data);

    protected override void OnEnabled() => Event.RegisterListener(this);

    protected override void OnDisabled() => Event.UnregisterListener(this);
}
