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
}
