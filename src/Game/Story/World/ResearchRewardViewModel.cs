using System.Globalization;
using Velmor.Game.ViewModels;
using Velmor.UI;

namespace Velmor.Meta.ViewModels;

/// <summary>The items that a finished research pays, shown before they fly to their counters.</summary>
public sealed class ResearchRewardViewModel : DialogViewModel
{
    public ResearchRewardViewModel(IReadOnlyList<PackContent> contents, ShopMetadata shopMetadata) =>
        Items = [.. contents.Select(content => new RewardItemViewModel(content, shopMetadata))];

    public event Action? Closed;

    public List<RewardItemViewModel> Items { get; }

    public override void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        base.Close(popup);
        Closed?.Invoke();
    }
}

/// <summary>One reward: its icon and a count, or a time for what lasts.</summary>
public sealed class RewardItemViewModel(PackContent content, ShopMetadata shopMetadata) : NotifyObject
{
    public string? Icon { get; } = shopMetadata.ContentIcons.GetValueOrDefault(content.Content);

    public bool IsTimer { get; } = content.Duration != 0;

    /// <summary>"x3", or the time in minutes ("30 min" in English: the unit is a text key).</summary>
    public string Amount { get; } = content.Duration != 0
        ? L10N.Localize("popups/research_reward/minutes", "{0} min", content.Duration / 60)
        : "x" + content.Count.ToString(CultureInfo.InvariantCulture);
}
