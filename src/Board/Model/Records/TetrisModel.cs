using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A goal of one family of figures, as it is stored.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TetrisModel
{
    [JsonProperty("tc")] public int Count;
    [JsonProperty("tcl")] public M3Color Color;

    public TetrisModel Clone() => (TetrisModel)MemberwiseClone();
}
