namespace Quillbrook.Board.Model;

/// <summary>Level files store these numbers. <see cref="M3DataHelper.ColorSuffix"/> names each one's animal.</summary>
public enum M3Color
{
    None = 0,
    Random = 1,
    Marble1 = 2,
    Marble2 = 3,
    Marble3 = 4,
    Marble4 = 5,
    Marble5 = 6,
    Marble6 = 7,
    Marble7 = 8,
    Marble8 = 9,
    Marble9 = 10,
    Marble10 = 11,
    Coin = 12,
    Chameleon = 20,
    ChameleonFromDestroy = 21,
    ChameleonToDestroy = 22,
    Dummy = 1000,
}
