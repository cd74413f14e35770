using Newtonsoft.Json;

namespace JornBoard;

/// <summary>What other screens need to know of the match scene, and the board's configuration.</summary>
public sealed class MatchDependencies : SingletonAsset<MatchDependencies>
{
    /// <summary>The size of a new level. No board is drawn larger than one of a row and a column less.</summary>
    public int DefaultMaxRows = 8;
    public int DefaultMaxColumns = 8;
    public string MatchSceneName = "MatchGame";

    /// <summary>The running match screen, which enters and removes itself.</summary>
    [JsonIgnore]
    public MatchUIBase? UI { get; set; }

    /// <summary>The running match manager, which enters and removes itself.</summary>
    [JsonIgnore]
    public MatchManagerBase? Manager { get; set; }

    /// <summary>Assembled from the shipped content on first use.</summary>
    [JsonIgnore]
    public M3BoardConfigProvider BoardConfigProvider =>
        field ??= new M3BoardConfigProvider { config = BoardContent.CreateConfig() };
}
