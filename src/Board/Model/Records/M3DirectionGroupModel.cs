using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>The joined sides of a piece, as they are stored.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class M3DirectionGroupModel
{
    [JsonProperty("dga")] public M3Direction[]? Directions;

    public M3DirectionGroupModel Clone() => new() { Directions = Directions?.ToArray() };
}
