using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A topaz as it is stored, at its top-left cell.</summary>
public sealed class M3TopazModel : M3EntityModel
{
    [JsonProperty("w")] public int Width;
    [JsonProperty("h")] public int Height;
    [JsonProperty("gk")] public M3TopazKind Kind;
}
