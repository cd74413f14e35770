namespace Quorvi.Shared.Events;

/// <summary>The base of what an event can carry.</summary>
public class GameEventData;
