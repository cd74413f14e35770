using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A plain list of levels.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class M3WorldModel
{
    [JsonProperty("wlvl")] public M3LevelModel[]? Levels;
}
