namespace Quillbrook.Board.Engine;

public enum FireflyKind
{
    None = -1,

    /// <summary>The move strategy picks the bonus from the firefly's power.</summary>
    EvoBomb = 0,
    Predefined = 1,
}
