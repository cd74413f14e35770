using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A level as it is stored. A tier that is left out is empty.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class M3LevelModel
{
    [JsonProperty("id")] public int Udid;
    [JsonProperty("lih")] public bool IsHard;
    [JsonProperty("level_version")] public string? Version;
    [JsonProperty("level_name")] public string? Name;
    [JsonProperty("ft")] public M3TierModel? FirstTier;
    [JsonProperty("st")] public M3TierModel? SecondTier;
    [JsonProperty("tt")] public M3TierModel? ThirdTier;

    /// <summary>The id of the assisting character, or 0.</summary>
    [JsonProperty("level_char")] public int Character;

    public M3LevelModel Clone()
    {
        var copy = (M3LevelModel)MemberwiseClone();
        copy.FirstTier = FirstTier?.Clone();
        copy.SecondTier = SecondTier?.Clone();
        copy.ThirdTier = ThirdTier?.Clone();
        return copy;
    }
}
