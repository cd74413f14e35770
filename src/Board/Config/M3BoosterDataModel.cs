/*
 * Carries a booster's stored JSON, bound by the property names below, to M3BoosterData.Fill, which
 * reads the targets only when Charge is "m3Destroy".
 */
using Newtonsoft.Json;

namespace Quillbrook.Board.Config;

/// <summary>A booster's terms as they are stored.</summary>
public sealed class M3BoosterDataModel
{
    [JsonProperty("name")] public string? Name;
    [JsonProperty("charge")] public string? Charge;
    [JsonProperty("chargeTargets")] public ChargeTargetModel[] ChargeTargets = [];
    [JsonProperty("chargeCapacity")] public long ChargeCapacity;
    [JsonProperty("price")] public int Price;
}

public sealed class ChargeTargetModel
{
    /// <summary>
    /// Fill keeps only "elem" targets, and among those a repeated Kind makes its ToDictionary
    /// throw.
    /// </summary>
    [JsonProperty("type")] public string? Type;
    [JsonProperty("kind")] public M3ElementKind Kind;
    [JsonProperty("value")] public int Value;
}
