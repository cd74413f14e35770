namespace Velmor.UI;

/// <summary>Something the shop sells, or a reward: its items and its price in coins.</summary>
public sealed class PackObject
{
    public string GUID = "";

    /// <summary>A text key.</summary>
    public string Name = "";

    /// <summary>A sprite's name; optional.</summary>
    public string? Icon;

    /// <summary>Coins.</summary>
    public int Price;

    /// <summary>Informative: every purchase is paid in coins.</summary>
    public PriceType PriceType = PriceType.Coins;

    public List<PackContent> PackContents = [];
}

/// <summary>The shop's packs, in shop order, and the icon of each kind of item.</summary>
public sealed class ShopPackCollection
{
    public List<PackObject> Packs = [];

    public ShopMetadata Metadata = new();

    /// <summary>The longest free period that one pack gives, of lives or of anything else; none when no pack gives one.</summary>
    public TimeSpan LongestFreePeriod() => TimeSpan.FromSeconds(Packs
        .SelectMany(pack => pack.PackContents)
        .Select(content => content.Duration)
        .DefaultIfEmpty(0)
        .Max());
}

public sealed class ShopMetadata
{
    /// <summary>Sprite names.</summary>
    public Dictionary<Content, string> ContentIcons = [];
}
