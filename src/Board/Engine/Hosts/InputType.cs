/*
 * Tells an InputHandler which stage of a touch, or a click, its event reports.
 */
namespace Quillbrook.Board.Engine;

public enum InputType
{
    TouchStart = 0,
    TouchMove = 1,
    TouchEnd = 2,
    Click = 3,
}
