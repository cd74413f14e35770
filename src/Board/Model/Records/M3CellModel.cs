using System.ComponentModel;
using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A cell as it is stored.</summary>
public sealed class M3CellModel : M3EntityModel
{
    [JsonProperty("b")] public M3CellBlockerModel? Blocker;
    [JsonProperty("db")] public M3CellDynamicBlockerModel? DynamicBlocker;

    /// <summary>Only on the topaz's top-left cell.</summary>
    [JsonProperty("g")] public M3TopazModel? Topaz;
    [JsonProperty("s")] public bool HasSpawner;

    /// <summary>Found in old levels. Loading goes by <see cref="SpawnerLevel"/> alone.</summary>
    [JsonProperty("sa")] public bool IsSpawnerAdvanced;
    [JsonProperty("sl")] public int SpawnerLevel;
    [JsonProperty("e")] public bool HasExit;

    /// <summary>None is left out of the file, and so reads back as Down.</summary>
    [JsonProperty("Gravity"), DefaultValue(M3Direction.None)] public M3Direction Gravity = M3Direction.Down;
    [JsonProperty("go")] public int GravityOrder;
    [JsonProperty("sp")] public bool IsProtectedFromCustomAutoSpawn;

    protected override M3CellModel CloneImpl()
    {
        var copy = (M3CellModel)base.CloneImpl();
        copy.Blocker = (M3CellBlockerModel?)Blocker?.Clone();
        copy.DynamicBlocker = (M3CellDynamicBlockerModel?)DynamicBlocker?.Clone();
        copy.Topaz = (M3TopazModel?)Topaz?.Clone();
        return copy;
    }
}
