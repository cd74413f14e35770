namespace Velmor.UI;

/// <summary>What an item of a pack is called, and from which level it can be used.</summary>
public static class ContentNames
{
    /// <summary>A text key.</summary>
    public static string NameKey(Content content) => content switch
    {
        Content.Life => "shop/content/lives",
        Content.Coins => "shop/content/coins",
        Content.InfinityLives => "shop/content/endless_lives",
        Content.Shovel or Content.EndlessShovel => Formatter.ToLocalizationKey(M3BoosterKind.Shovel),
        Content.Cross or Content.EndlessCross => Formatter.ToLocalizationKey(M3BoosterKind.Cross),
        Content.Lightning or Content.EndlessLightning => Formatter.ToLocalizationKey(M3BoosterKind.Lightning),
        Content.BombAndLinePrebooster or Content.EndlessBombAndLinePrebooster => "boosters/prelevel/bomb",
        Content.LightningPrebooster or Content.EndlessLightningPrebooster => "boosters/prelevel/lightning",
        Content.DoubleKitesPrebooster or Content.EndlessDoubleKitesPrebooster => "boosters/prelevel/kites",
        _ => throw new ArgumentOutOfRangeException(nameof(content), content, "No name for this kind of pack item"),
    };

    /// <summary>
    /// A text key that says what the pre-level booster does; the kites want one most, since they put nothing on the
    /// board.
    /// </summary>
    public static string DescriptionKey(PreboosterType type) => type switch
    {
        PreboosterType.SpawnLineAndBomb => "boosters/prelevel/bomb/desc",
        PreboosterType.SpawnLightning => "boosters/prelevel/lightning/desc",
        PreboosterType.DoubleKites => "boosters/prelevel/kites/desc",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No description for this pre-level booster"),
    };

    /// <summary>The pre-level booster that an item of a pack adds, or null for an item of another kind.</summary>
    public static PreboosterType? Prebooster(Content content) => content switch
    {
        Content.BombAndLinePrebooster or Content.EndlessBombAndLinePrebooster => PreboosterType.SpawnLineAndBomb,
        Content.LightningPrebooster or Content.EndlessLightningPrebooster => PreboosterType.SpawnLightning,
        Content.DoubleKitesPrebooster or Content.EndlessDoubleKitesPrebooster => PreboosterType.DoubleKites,
        _ => null,
    };

    /// <summary>What a pack of one pre-level booster does, as a text key; null for a pack of anything else.</summary>
    public static string? DescriptionKey(PackObject pack) =>
        pack.PackContents.Select(item => Prebooster(item.Content)).Distinct().ToList() is [{ } type] ? DescriptionKey(type) : null;

    /// <summary>
    /// The level index, which is also the number of wins, from which the item can be used; 0 for what is never locked.
    /// </summary>
    public static int UnlockLevel(ModelsService models, Content content) => content switch
    {
        Content.Shovel or Content.EndlessShovel => BoosterLevel(models, M3BoosterKind.Shovel),
        Content.Cross or Content.EndlessCross => BoosterLevel(models, M3BoosterKind.Cross),
        Content.Lightning or Content.EndlessLightning => BoosterLevel(models, M3BoosterKind.Lightning),
        Content.BombAndLinePrebooster or Content.LightningPrebooster or Content.DoubleKitesPrebooster
            or Content.EndlessBombAndLinePrebooster or Content.EndlessLightningPrebooster or Content.EndlessDoubleKitesPrebooster
            => models.PreLevelBoostersUnlockLevel,
        _ => 0,
    };

    private static int BoosterLevel(ModelsService models, M3BoosterKind kind) => models.BoosterUnlockQueue.BoostersUnlock.GetValueOrDefault(kind);
}
