using Quillbrook.Platform.Input;

namespace Quillbrook.Support;

// Points are screen pixels from the bottom left. Each call runs the frames that deliver its events.
public sealed partial class TestHost
{
    public void MovePointer(Vector2 point)
    {
        InputQueue.PointerMove(point);
        Step();
    }

    public void Press(Vector2 point, MouseButton button = MouseButton.Left)
    {
        InputQueue.PointerMove(point);
        InputQueue.PointerDown(point, button);
        Step();
    }

    public void Release(Vector2 point, MouseButton button = MouseButton.Left)
    {
        InputQueue.PointerUp(point, button);
        Step();
    }

    public void Click(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Press(point, button);
        Release(point, button);
    }

    /// <summary>Presses at the first point, moves through the others in small steps and releases at the last.</summary>
    public void Drag(params ReadOnlySpan<Vector2> path)
    {
        const int StepsPerLeg = 4;
        Press(path[0]);
        for (var leg = 1; leg < path.Length; leg++)
        {
            for (var step = 1; step <= StepsPerLeg; step++)
            {
                MovePointer(Vector2.Lerp(path[leg - 1], path[leg], (float)step / StepsPerLeg));
            }
        }

        Release(path[^1]);
    }

    /// <summary>Turns the wheel over a point; positive is away from the user.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        InputQueue.PointerMove(point);
        InputQueue.Wheel(new Vector2(0, notches));
        Step();
    }

    /// <summary>Holds the keys together for one frame, in their order: <c>PressKey(Key.LeftControl, Key.S)</c>.</summary>
    public void PressKey(params Key[] keys)
    {
        Array.ForEach(keys, InputQueue.KeyDown);
        Step();
        Array.ForEach(keys, InputQueue.KeyUp);
        Step();
    }

    public void Type(string text)
    {
        InputQueue.Text(text);
        Step();
    }
}
