namespace Quillbrook.Board.Config;

public enum LevelCharacterEffect
{
    DamageRandomRow = 0,
    DamageRandomColumn = 1,
    Damage2x2Area = 2,
}

public enum LevelCharacterChargeType
{
    BlowingBonuses = 0,
}

/// <summary>Someone who assists in a level, striking the board each time their charge is full.</summary>
public sealed class LevelCharacter : IAsset
{
    public Sprite? Icon;
    public string Name = "";
    public string Description = "";

    /// <summary>What a level's <see cref="M3Level.AssignedCharacter"/> names.</summary>
    public int Id;
    public LevelCharacterEffect Effect;
    public string EffectName = "";
    public LevelCharacterChargeType ChargeType;
    public int ChargeCapacity;
}
