/*
 * Reports how TryLocationTransition ended; only True changes the location.
 */
namespace Velmor.Game.Models;

public enum TransitionResult
{
    False = 0,
    True = 1,
    /// <summary>
    /// The location is complete, but none follows.
    /// </summary>
    EndGame = 2,
}
