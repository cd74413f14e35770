/*
 * Passes one pointer event, with its stage, to the code that subscribed to an input host.
 */
namespace Quillbrook.Board.Engine;

public delegate void InputHandler(InputType type, PointerEvent data);
