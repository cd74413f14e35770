/*
 * Looks up three fixed tints for a marble colour, one for each layer of its burst. The lookup
 * keeps no state, so the same colour gives an equal value each time.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>The tints of the three layers of a marble's burst.</summary>
public readonly record struct DestroyColors(Color color0, Color color1, Color color2)
{
    /// <summary>
    /// Both Chameleon and ChameleonFromDestroy share one set, while ChameleonToDestroy has a clear
    /// first tint. A colour without an arm of its own gets three whites instead of an exception, so
    /// a newly added marble bursts white until it is given an arm here.
    /// </summary>
    public static DestroyColors Of(M3Color color) => color switch
    {
        M3Color.Marble1 => new(Rgb(255, 255, 255), Rgb(255, 255, 55), Rgb(156, 209, 202)),
        M3Color.Marble2 => new(Rgb(110, 24, 36), Rgb(251, 160, 163), Rgb(240, 89, 134)),
        M3Color.Marble3 => new(Rgb(90, 5, 5), Rgb(217, 17, 17), Rgb(254, 158, 4)),
        M3Color.Marble4 => new(Rgb(63, 84, 166), Rgb(117, 178, 255), Rgb(150, 100, 246)),
        M3Color.Marble5 => new(Rgb(24, 12, 66), Rgb(190, 63, 213), Rgb(252, 237, 108)),
        M3Color.Marble6 => new(Rgb(182, 223, 213), Rgb(31, 57, 53), Rgb(197, 235, 31)),
        M3Color.Marble7 => new(Rgb(255, 150, 0), Rgb(255, 228, 0), Rgb(236, 82, 8)),
        M3Color.Marble8 => new(Rgb(142, 125, 66), Rgb(237, 238, 218), Rgb(48, 174, 236)),
        M3Color.Marble9 => new(Rgb(210, 249, 0), Rgb(161, 192, 3), Rgb(242, 227, 67)),
        M3Color.Marble10 => new(Rgb(168, 70, 32), Rgb(227, 117, 16), Rgb(249, 224, 117)),
        M3Color.Coin => new(Rgb(211, 117, 0), Rgb(254, 195, 0), Rgb(255, 236, 71)),
        M3Color.Chameleon or M3Color.ChameleonFromDestroy => new(Rgb(6, 35, 73), Rgb(216, 41, 233), Rgb(69, 211, 60)),
        M3Color.ChameleonToDestroy => new(Color.Clear, Rgb(138, 63, 231), Rgb(29, 159, 205)),
        _ => new(Color.White, Color.White, Color.White),
    };

    /// <summary>
    /// Byte parameters hold each channel to 0 to 255; a constant outside that range does not
    /// compile.
    /// </summary>
    private static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
