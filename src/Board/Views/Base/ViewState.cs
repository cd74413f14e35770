/*
 * Lists the states of an element's container, which despawning resets to None.
 */
namespace Quillbrook.Board.Views;

public enum ViewState
{
    None = 0,
    Show = 1,
    Idle = 2,
    IdleToSelect = 3,
    Selected = 4,
    SelectToIdle = 5,
    Fall = 6,
    FallEnd = 7,
    SlideRight = 8,
    SlideLeft = 9,
    Damage = 10,
    Destroy = 11,
}
