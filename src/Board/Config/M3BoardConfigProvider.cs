namespace Quillbrook.Board.Config;

/// <summary>Where the engine finds the board's configuration.</summary>
public sealed class M3BoardConfigProvider : IAsset
{
    public M3BoardConfig config = null!;
}
