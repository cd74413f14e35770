using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>The level pack: every shipped level, in five sets.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MatchLevelsModel
{
    [JsonProperty("default")] public M3LevelModel[] Default = [];
    [JsonProperty("puzzle")] public M3LevelModel[] Puzzle = [];
    [JsonProperty("lotd")] public M3LevelModel[] LevelOfTheDay = [];
    [JsonProperty("goldenRush")] public M3LevelModel[] GoldenRush = [];
    [JsonProperty("roulette")] public M3LevelModel[] Roulette = [];

    /// <summary>Why each level that could not be read was left as none, by its place, as "default[4]".</summary>
    public Dictionary<string, string> Unreadable { get; } = [];

    /// <summary>Why the main set's level at <paramref name="index"/> could not be read; null when it could.</summary>
    public string? WhyUnreadable(int index) => Unreadable.GetValueOrDefault($"default[{index}]");
}
