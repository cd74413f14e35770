namespace Quillbrook.Board.Views;

/// <summary>The pictures of a mold that asks for one kind of element.</summary>
public sealed class M3MoldTheme
{
    public Sprite? Whole;
    public Sprite? Inner;
    public Sprite? OpenTop;
    public Sprite? OpenLeftAndTop;
    public Sprite? TopBottomShaded;
    public Sprite? LeftShaded;
    public Sprite? MoldSilhouette;
    public Sprite? TopLeftAndTopRightVolume;
    public Sprite? TopLeftVolume;
    public Sprite? TopRightVolume;
    public Sprite? OnlySelfVolume;
    public Sprite? StraightVolume;
    public Sprite? TopLeftToEmptyRightVolume;
    public Sprite? TopRightToEmptyLeftVolume;
    public Sprite? EmptyRightVolume;
    public Sprite? EmptyLeftVolume;

    /// <summary>Whether the top row of a mold shows its thickness.</summary>
    public bool UseVolume;

    public Sprite? BodyOf(TileBody body) => body switch
    {
        TileBody.Whole => Whole,
        TileBody.OpenTop => OpenTop,
        TileBody.TopBottomShaded => TopBottomShaded,
        TileBody.OpenLeftAndTop => OpenLeftAndTop,
        TileBody.LeftShaded => LeftShaded,
        _ => Inner,
    };

    /// <summary>The thickness seen from above a cell with no mold over it.</summary>
    public Sprite? VolumeOf(bool left, bool right, bool topLeft, bool topRight) => (left, right) switch
    {
        (false, false) => OnlySelfVolume,
        (false, true) => topRight ? TopRightToEmptyLeftVolume : EmptyLeftVolume,
        (true, false) => topLeft ? TopLeftToEmptyRightVolume : EmptyRightVolume,
        _ => (topLeft, topRight) switch
        {
            (true, true) => TopLeftAndTopRightVolume,
            (true, false) => TopLeftVolume,
            (false, true) => TopRightVolume,
            _ => StraightVolume,
        },
    };
}
