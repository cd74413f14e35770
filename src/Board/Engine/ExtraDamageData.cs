namespace Quillbrook.Board.Engine;

/// <summary>What a hit carries besides its damage.</summary>
public record struct ExtraDamageData
{
    /// <summary>The partner of a combination: a bomb, spring or kite fires again wherever the hit lands.</summary>
    public M3ElementKind Kind;

    public M3Color Color;

    /// <summary>The orientation of a carried spring; drawn at random when unset.</summary>
    public bool? IsHorizontal;

    /// <summary>The element glides into the hit's source cell instead of bursting.</summary>
    public bool IsMerge;

    /// <summary>Seconds for which the cell stays closed to the refill; also the length of a merge.</summary>
    public float AdditionalDuration;

    public bool DamagedByHeart;
}
