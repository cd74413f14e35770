/*
 * Finds boosters in the profile's two maps and changes their stock in place; a missing map or
 * entry throws.
 */
namespace Velmor.Game.Models;

public sealed partial class ProfileModel
{
    /// <summary>
    /// A negative count lowers this stock even during an endless period, unlike a pre-level
    /// booster's.
    /// </summary>
    public void AddBooster(M3BoosterKind kind, int count) => Booster(kind).Add(count);

    public void AddPreLevelBoosters(PreboosterType type, int count) => PreLevelBooster(type).Add(count);

    public BoosterModel Booster(M3BoosterKind kind) =>
        Boosters?.GetValueOrDefault(kind) ?? throw new KeyNotFoundException($"The profile keeps no booster {kind}.");

    public PreLevelBoosterModel PreLevelBooster(PreboosterType type) =>
        PreLevelBoosters?.GetValueOrDefault(type) ?? throw new KeyNotFoundException($"The profile keeps no pre-level booster {type}.");

    /// <summary>Switched on and in stock or endless, in the order of the stored map. Read lazily.</summary>
    public IEnumerable<PreboosterType> EnumerateActivatedPreLevelBoosters()
    {
        foreach (var (type, booster) in PreLevelBoosters ?? [])
        {
            // Reading IsActivated turns off a booster left on at zero stock, so enumerating can
            // change the profile.
            if (booster.IsActivated && (booster.Count > 0 || booster.IsEndless))
            {
                yield return type;
            }
        }
    }
}
