using Velmor.UI;

namespace Velmor.Game.ViewModels;

/// <summary>What a reward pays, item by item, each shown as the shop shows what a pack holds.</summary>
public sealed class RewardPopupViewModel(IEnumerable<PackContent> contents, ShopMetadata shopMetadata) : NotifyObject
{
    /// <summary>In the order of the contents; a kind without an icon in the metadata has no picture.</summary>
    public List<ShopPackContentViewModel> Rewards { get; } =
        [.. contents.Select(content => new ShopPackContentViewModel(content, shopMetadata.ContentIcons.GetValueOrDefault(content.Content)))];
}
