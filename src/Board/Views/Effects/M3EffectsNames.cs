/*
 * Holds lookup keys as mutable instance fields, so an instance can carry other values than these
 * defaults. M3EffectLibrary matches a key exactly, case and spaces included, and answers an
 * unknown one with Empty, whose EffectView is null, instead of throwing. A changed string must
 * therefore be changed wherever the effect is registered, or the lookup quietly finds nothing.
 * Only the box names have a selector method; the others are read directly.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>The names under which the visualiser asks the library, or the pool, for effects and destroy views.</summary>
public sealed class M3EffectsNames : IAsset
{
    public string GravityMerge = "Gravity Merge";
    public string MistAppear = "Mist Appear";
    public string VineAppear = "Vine Appear";
    public string BushAppear = "Bush Appear";
    public string BushConnectorAppear = "Bush Connector Appear";
    public string ScreenDark = "Screen Dark";
    public string ShovelHit = "Shovel Hit";
    public string TeleportIn = "Teleport In Effect";
    public string TeleportOut = "Teleport Out Effect";
    /// <summary>
    /// The spelling follows no single pattern: this key has no space, others do, and some end in
    /// Effect where their field doesn't. A key can't be derived from its field's name.
    /// </summary>
    public string HeartTail = "HeartTail";
    public string CellGlow = "Cell Glow Effect";
    public string KiteArrowTarget = "Kite Arrow Target Effect";
    public string KiteTarget = "Kite Target Effect";
    public string BonusCreate = "Bonus Create";
    public string LightningBooster = "Lightning Booster";
    public string LightningMain = "Lightning Main Effect";
    public string LightningEnd = "Lightning End Effect";
    public string LightningStrike = "Lightning Strike";
    public string LightningXBonusActivate = "LightningXBonus Activate Effect";
    public string LightningXLightningMain = "LightningXLightning Main Effect";
    public string LightningXLightningEnd = "LightningXLightning End Effect";
    public string LineXLineActivate = "LineXLine Activate Effect";
    public string KiteXBonusActivate = "KiteXBonusActivate Effect";
    public string KiteXKiteActivate = "KiteXKite Activate Effect";
    public string BombExplosion = "Bomb Explosion Effect";
    public string BombMerge = "BombMerge Effect";
    public string BombXBomb = "BombXBomb Effect";
    public string Ray = "Ray Effect";
    public string MatchAround = "MatchAround Effect";
    public string KiteStart = "KiteStartEffect";
    public string Rocket = "Rocket";
    public string KiteWithLineBonus = "Kite with Line Bonus";
    public string KiteWithBomb = "Kite with Bomb";
    public string KiteHit = "Kite Hit";
    public string Swap = "Swap Effect";
    public string Firefly = "Firefly";
    public string GraniteADestroy = "Granite A Destroy";
    public string GraniteBDestroy = "Granite B Destroy";
    public string GroundDestroy = "Ground Destroy";
    public string IceDestroy = "Ice Destroy";
    public string JellyDestroy = "Jelly Destroy";
    public string BushDestroy = "Bush Destroy";
    public string FireworksDestroy = "Fireworks Destroy";
    public string FireworksDamage = "Fireworks Damage";
    public string HoneyPotDestroy = "Honey Pot Destroy";
    /// <summary>
    /// The value lacks the final word Destroy that its field has.
    /// </summary>
    public string HoneyPotCapDestroy = "Honey Pot Cap";
    /// <summary>
    /// GetBoxDestroyViewName chooses among these four; the digit in each default is the number of
    /// lives it is chosen for.
    /// </summary>
    public string BoxZeroLivesDestroy = "Box 0 Destroy";
    public string BoxOneLiveDestroy = "Box 1 Destroy";
    public string BoxTwoLivesDestroy = "Box 2 Destroy";
    public string BoxThreeLivesDestroy = "Box 3 Destroy";
    public string Snow1Destroy = "Snow 1 Destroy";
    public string Snow2Destroy = "Snow 2 Destroy";
    public string HoneyDestroy = "Honey Destroy";
    public string SlimeDestroy = "Slime Destroy";
    public string GroupDestroy = "M3GroupDestroyView";
    public string Dust = "Dust Effect";
    public string Leaf = "Leaf Effect";
    public string RocketShadow = "RocketShadow";
    /// <summary>
    /// Equal to the name of a destroy view class, yet a plain string, so renaming the class leaves
    /// it unchanged.
    /// </summary>
    public string RocketExplosion = "RocketExplosion";
    public string BombMatchSpawn = "Bomb Match Spawn Effect";
    public string EvoBombPreappear = "EvoBomb Preappear";

    /// <summary>
    /// Reads the fields at each call, so a changed field counts from the next call on. The last arm
    /// takes 0 and also any count outside 1 to 3: with the defaults, 2 gives Box 2 Destroy, while
    /// 0, -1 and 4 all give Box 0 Destroy.
    /// </summary>
    public string GetBoxDestroyViewName(int lives) => lives switch
    {
        1 => BoxOneLiveDestroy,
        2 => BoxTwoLivesDestroy,
        3 => BoxThreeLivesDestroy,
        _ => BoxZeroLivesDestroy,
    };
}
