namespace Quillbrook.Platform.Input;

/// <summary>Held and changed states of a set of keys or buttons. One may go down and up within a frame.</summary>
internal sealed class Switches(int count)
{
    public bool[] Held { get; } = new bool[count];

    public bool[] Pressed { get; } = new bool[count];

    public bool[] Released { get; } = new bool[count];

    public void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
    }

    public void Press(int index)
    {
        Pressed[index] |= !Held[index];
        Held[index] = true;
    }

    public void Release(int index)
    {
        Released[index] |= Held[index];
        Held[index] = false;
    }

    public void ReleaseAll()
    {
        for (var index = 0; index < count; index++)
        {
            Release(index);
        }
    }

    public void Reset()
    {
        Array.Clear(Held);
        BeginFrame();
    }
}
