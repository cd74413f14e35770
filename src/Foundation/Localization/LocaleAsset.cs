using Newtonsoft.Json;

namespace Quorvi.Shared.I18N;

/// <summary>A picture, or any other asset, that differs between languages. A file gives it as a sprite's name.</summary>
public sealed class LocaleAsset
{
    [JsonProperty("Sprite")]
    private string? SpriteName { get; set; }

    [JsonIgnore]
    public object? Object
    {
        get => field ?? (SpriteName is null ? null : Sprites.Get(SpriteName));
        set;
    }
}
