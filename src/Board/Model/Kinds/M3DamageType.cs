/*
 * Numbers the causes of a hit, with gaps: 2, for example, names nothing, and the damage rules in
 * EnumExtensions throw for it.
 */
namespace Quillbrook.Board.Model;

/// <summary>The cause of a hit.</summary>
public enum M3DamageType
{
    Default = 0,
    NearbyDamage = 1,
    Activation = 3,
    BonusCombo = 4,
    DropOut = 5,
    Kite = 20,
    HoneyPotKite = 21,
    EvoBomb = 24,
    Ray = 25,
    Lightning = 26,
    HeartsDestroyReason = 30,
    HeartsHit = 31,
    ShovelDefault = 99,
    ShovelHit = 100,
    ShovelThrow = 101,
    LightningBooster = 102,
    CrossBooster = 103,
    Earthquake = 104,
}
