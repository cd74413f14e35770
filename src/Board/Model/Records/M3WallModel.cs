using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A wall as it is stored.</summary>
public sealed class M3WallModel : M3EntityModel
{
    [JsonProperty("hw")] public bool IsHorizontal;
    [JsonProperty("d")] public bool IsDestroyable;
    [JsonProperty("l")] public int Lives;
}
