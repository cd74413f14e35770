/*
 * Names four phases of playback with fixed numbers; Waiting is the default value.
 */
namespace Velmor.Meta.Dialogue;

public enum PlayerState
{
    Waiting = 0,
    Playing = 1,
    Finishing = 2,
    Finished = 3,
}
