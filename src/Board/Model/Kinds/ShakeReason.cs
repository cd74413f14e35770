/*
 * Numbers the shake reasons from 0, so an unset field reads as Kite, not None.
 */
namespace Quillbrook.Board.Model;

/// <summary>Why the camera shakes.</summary>
public enum ShakeReason
{
    None = -1,
    Kite = 0,
    Evobomb2 = 1,
    Evobomb3 = 2,
    Evobomb4 = 3,
    Spring = 4,
    Combo = 5,
}
