/*
 * Describes the events that TimedEventsWatchdog records and raises as lives return.
 */
namespace Velmor;

public enum TimedEventType
{
    LifeRestored = 0,
}

public readonly record struct TimedEvent(TimedEventType Type);
