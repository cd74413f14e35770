/*
 * Works out the vertical lift for an element's view and for its destroy effect from one table by
 * kind. The three flags choose which column counts, and a kind that has a bonus or blocker
 * prototype gets no lift from GetOffset. With all flags off, every result is 0.
 */
using static Quillbrook.Board.Model.M3ElementKind;

namespace Quillbrook.Board.Views;

// How far views are lifted in their containers, in board units. Only art that is spawned by name needs it.
public sealed partial class M3ElementsConfig
{
    public const float Legacy_HeartWayOffset = 0.1f;
    public const float Legacy_HeartOffset = 0.4f;

    public bool CenterPivotWorkaround;
    public bool LegacyElementOffsetEnabled;
    public bool LegacyDestroyOffsetEnabled;

    public float HeartOffset => GetOffset(Heart);

    public float HeartPathOffset => LegacyElementOffsetEnabled ? Legacy_HeartWayOffset : 0;

    /// <summary>
    /// The prototype check comes first, then the centre pivot column, which wins when both flags
    /// are set: Granite gives -0.6, not -0.4. Marble and heart prototypes are not looked up here,
    /// so they do not cancel the lift.
    /// </summary>
    public float GetOffset(M3ElementKind kind) =>
        BonusOrBlockerView(kind) is not null ? 0
        : CenterPivotWorkaround ? OffsetsOf(kind).CentrePivot
        : LegacyElementOffsetEnabled ? OffsetsOf(kind).Legacy
        : 0;

    public float GetDestroyOffset(M3ElementKind kind) => LegacyDestroyOffsetEnabled ? OffsetsOf(kind).Destroy : 0;

    private static (float Legacy, float CentrePivot, float Destroy) OffsetsOf(M3ElementKind kind) => kind switch
    {
        Marble => (-0.3f, 0, 0.3f),
        Souvenir or Fireworks or IceCube => (-0.3f, -0.6f, 0.3f),
        M3ElementKind.Box => (-0.35f, -0.6f, 0.3f),
        Granite => (-0.4f, -0.6f, 0.3f),
        Ground or GoldGround => (0.2f, 0, 0.32f),
        Bush => (-0.4f, -0.6f, -0.35f),
        ImmortalBush => (-0.4f, -0.6f, 0),
        HoneyPot => (-0.56f, -0.8f, -0.64f),
        Heart => (Legacy_HeartOffset, 0, 0.35f),
        HeartPair => (Legacy_HeartOffset, 0, 0),
        Cupcake => (-0.3f, -0.5f, 0),
        Mold => (0.2f, 0, 0),
        JellyCube => (0, -0.6f, 0),
        EvoBombRandom => (-0.3f, -0.6f, 0),
        EvoBomb2 or EvoBomb3 or EvoBomb4 => (-0.3f, -0.7f, 0.3f),
        Spring or Kite or Lightning => (0.4f, 0, 0),
        _ => default,
    };
}
