namespace Quillbrook.Board.Engine;

/// <summary>The source of touches on the board.</summary>
public abstract class MatchInputBase : Component
{
    /// <summary>Sends touches to the handler, in place of any earlier one.</summary>
    public abstract void Subscribe(InputHandler handler);

    public abstract void Unsubscribe();

    public abstract void SetActive(bool state);
}
