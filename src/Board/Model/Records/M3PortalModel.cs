using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A portal as it is stored, at its entry cell.</summary>
public sealed class M3PortalModel : M3EntityModel
{
    [JsonProperty("tr")] public int TargetRow;
    [JsonProperty("tc")] public int TargetColumn;
}
