/*
 * Turns a pack into changes to the player's profile. Purchase takes the price first, then hands
 * each item to Apply, which picks the profile call by the item's kind. Both work on the profile
 * held by UserDataManager, and the save flag decides whether Apply writes it out or leaves that to
 * its caller.
 */
namespace Velmor.UI;

/// <summary>Pays for packs in coins and puts what they hold into the profile.</summary>
public sealed class PurchaseController : SingletonBase<PurchaseController>
{
    private static ProfileModel Profile => UserDataManager.Instance.Profile;

    /// <summary>False, and nothing changed, when the coins are short. A success saves once.</summary>
    public bool Purchase(PackObject pack)
    {
        // The spend comes before any item is given, so a refusal returns with the pack's contents
        // untouched.
        if (!Profile.TrySpend(pack.Price))
        {
            return false;
        }

        foreach (var content in pack.PackContents)
        {
            // Saving is held back here so that a pack of several items is written once, after the
            // last of them.
            Apply(content, save: false);
        }

        UserDataManager.Instance.SaveProfile();
        return true;
    }

    /// <summary>
    /// Pass true for save when granting a single item outside a purchase; with false the change
    /// stays in memory until the caller saves.
    /// </summary>
    public void Apply(PackContent content, bool save)
    {
        var profile = Profile;
        var duration = TimeSpan.FromSeconds(content.Duration);
        // Counted kinds read Count and lasting kinds read Duration: a Shovel item with Count 3
        // adds three shovels, an EndlessShovel item with Duration 3600 adds one hour.
        switch (content.Content)
        {
            case Content.Life: profile.SetLives(profile.Lives + content.Count); break;
            case Content.Coins: profile.AddCoins(content.Count); break;
            case Content.Shovel: profile.AddBooster(M3BoosterKind.Shovel, content.Count); break;
            case Content.Cross: profile.AddBooster(M3BoosterKind.Cross, content.Count); break;
            case Content.Lightning: profile.AddBooster(M3BoosterKind.Lightning, content.Count); break;
            case Content.BombAndLinePrebooster: profile.AddPreLevelBoosters(PreboosterType.SpawnLineAndBomb, content.Count); break;
            case Content.LightningPrebooster: profile.AddPreLevelBoosters(PreboosterType.SpawnLightning, content.Count); break;
            case Content.DoubleKitesPrebooster: profile.AddPreLevelBoosters(PreboosterType.DoubleKites, content.Count); break;
            case Content.InfinityLives: profile.AddInfinityLivesDuration(duration); break;
            case Content.EndlessShovel: profile.Booster(M3BoosterKind.Shovel).AddEndlessDuration(duration); break;
            case Content.EndlessCross: profile.Booster(M3BoosterKind.Cross).AddEndlessDuration(duration); break;
            case Content.EndlessLightning: profile.Booster(M3BoosterKind.Lightning).AddEndlessDuration(duration); break;
            case Content.EndlessBombAndLinePrebooster: profile.PreLevelBooster(PreboosterType.SpawnLineAndBomb).AddEndlessDuration(duration); break;
            case Content.EndlessLightningPrebooster: profile.PreLevelBooster(PreboosterType.SpawnLightning).AddEndlessDuration(duration); break;
            case Content.EndlessDoubleKitesPrebooster: profile.PreLevelBooster(PreboosterType.DoubleKites).AddEndlessDuration(duration); break;
            // A kind without a case gives nothing and raises no error, so a new Content value
            // needs its own case here.
            default: break;
        }

        if (save)
        {
            UserDataManager.Instance.SaveProfile();
        }
    }
}
