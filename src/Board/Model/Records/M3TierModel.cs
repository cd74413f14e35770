/*
 * Holds what is stored about one tier as flat JSON members: size and limits, goals, spawners,
 * colours and the lists of what stands on the board. Members are stored under the short names in
 * their attributes, so a field can be renamed freely, while a changed name string would stop
 * matching stored levels. Arrays and figure goals stay null when nothing sets them. Clone copies
 * the nested goals and arrays as well as the plain values.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A tier as it is stored.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class M3TierModel
{
    /// <summary>
    /// The initialiser and the DefaultValue must agree: a writer that skips defaults leaves out a
    /// size equal to DefaultSize, and reading then keeps whatever the initialiser put here.
    /// </summary>
    [JsonProperty("MaxRowCount"), DefaultValue(M3Tier.DefaultSize)] public int MaxRowCount = M3Tier.DefaultSize;
    [JsonProperty("MaxColumnCount"), DefaultValue(M3Tier.DefaultSize)] public int MaxColumnCount = M3Tier.DefaultSize;
    [JsonProperty("trn")] public int TurnLimit;
    [JsonProperty("tm")] public int TimeLimit;

    [JsonProperty("m1c")] public M3Color Marble1Color;
    [JsonProperty("m1")] public int Marble1Goal;
    [JsonProperty("m2c")] public M3Color Marble2Color;
    [JsonProperty("m2")] public int Marble2Goal;
    [JsonProperty("m3c")] public M3Color Marble3Color;
    [JsonProperty("m3")] public int Marble3Goal;

    // Unlike its neighbours, "t2k" is written when it is None. Stored levels have always had it so.
    [JsonProperty("t1k"), DefaultValue(M3TaskKind.None)] public M3TaskKind Task1Kind = M3TaskKind.None;
    /// <summary>
    /// The attribute only changes which value counts as the default when writing; a file without
    /// "t2k" still reads as None, through the initialiser.
    /// </summary>
    [JsonProperty("t2k"), DefaultValue(M3TaskKind.FooDummy)] public M3TaskKind Task2Kind = M3TaskKind.None;
    [JsonProperty("t3k"), DefaultValue(M3TaskKind.None)] public M3TaskKind Task3Kind = M3TaskKind.None;

    // The souvenir spawner of old levels. Loading turns it into the first custom spawner.
    [JsonProperty("ssc")] public int SouvenirSpawnCount;
    [JsonProperty("ssr")] public int SouvenirSpawnRate;

    [JsonProperty("s1k")] public M3SpawnKind Spawner1Kind;
    [JsonProperty("s1ik")] public M3SpawnKind Spawner1IceKind;
    [JsonProperty("s1c")] public int Spawner1Count;
    [JsonProperty("s1r")] public int Spawner1Rate;
    [JsonProperty("s2k")] public M3SpawnKind Spawner2Kind;
    [JsonProperty("s2ik")] public M3SpawnKind Spawner2IceKind;
    [JsonProperty("s2c")] public int Spawner2Count;
    [JsonProperty("s2r")] public int Spawner2Rate;
    [JsonProperty("s3k")] public M3SpawnKind Spawner3Kind;
    [JsonProperty("s3ik")] public M3SpawnKind Spawner3IceKind;
    [JsonProperty("s3c")] public int Spawner3Count;
    [JsonProperty("s3r")] public int Spawner3Rate;

    [JsonProperty("ttrs1")] public TetrisModel? TetrisS;
    [JsonProperty("ttrs2")] public TetrisModel? TetrisT;
    [JsonProperty("ttrs3")] public TetrisModel? TetrisSquare;
    [JsonProperty("ttrs4")] public TetrisModel? TetrisG;
    [JsonProperty("ttrs5")] public TetrisModel? TetrisLine;

    [JsonProperty("clr")] public M3Color[]? Colors;
    [JsonProperty("cls")] public M3CellModel[]? Cells;
    [JsonProperty("els")] public M3ElementModel[]? Elements;
    [JsonProperty("hw")] public M3WallModel[]? HorizontalWalls;
    [JsonProperty("vw")] public M3WallModel[]? VerticalWalls;
    [JsonProperty("p")] public M3PortalModel[]? Portals;

    public M3TierModel Clone()
    {
        // The shallow copy carries the plain values but still points at the source's goals and
        // arrays, so each of those is replaced below. A new reference member that is not added
        // here would be shared by both tiers.
        var copy = (M3TierModel)MemberwiseClone();
        copy.TetrisS = TetrisS?.Clone();
        copy.TetrisT = TetrisT?.Clone();
        copy.TetrisSquare = TetrisSquare?.Clone();
        copy.TetrisG = TetrisG?.Clone();
        copy.TetrisLine = TetrisLine?.Clone();
        // Colours are plain values, so a new array is enough; the lists below hold records and go
        // through CloneAll.
        copy.Colors = Colors?.ToArray();
        copy.Cells = M3EntityModel.CloneAll(Cells);
        copy.Elements = M3EntityModel.CloneAll(Elements);
        copy.HorizontalWalls = M3EntityModel.CloneAll(HorizontalWalls);
        copy.VerticalWalls = M3EntityModel.CloneAll(VerticalWalls);
        copy.Portals = M3EntityModel.CloneAll(Portals);
        return copy;
    }
}
