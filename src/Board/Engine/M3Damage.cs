namespace Quillbrook.Board.Engine;

/// <summary>One hit waiting in the damage queue.</summary>
public sealed record M3Damage
{
    /// <summary>The colour of the source; a coloured blocker only gives way to its own.</summary>
    public M3Color color;

    /// <summary>The flow time at which the hit lands.</summary>
    public float delay;

    public M3DamageType type;
    public M3Direction direction = M3Direction.Center;

    /// <summary>How hard the view of the element is pushed.</summary>
    public int impulse;

    /// <summary>The target. A kite aimed at (-1, -1) chooses its target when it lands.</summary>
    public int row, col;

    public int scoreRow, scoreCol;
    public int fromRow, fromCol;

    /// <summary>The hit goes on to the next cell in its direction.</summary>
    public bool moving;

    public bool stopable;

    /// <summary>Cells that a moving hit still reaches after this one; -1 for all the way.</summary>
    public int charges = -1;

    public bool createHoney;
    public M3Effect? visualEffect;
    public ExtraDamageData extraDamage;

    internal Position Target => new(row, col);

    /// <summary>Makes this hit a copy of the other, every field, as <c>with</c> would, for a hit taken from the queue's spares.</summary>
    internal M3Damage CopyFrom(M3Damage other)
    {
        (color, delay, type, direction, impulse) = (other.color, other.delay, other.type, other.direction, other.impulse);
        (row, col, scoreRow, scoreCol, fromRow, fromCol) =
            (other.row, other.col, other.scoreRow, other.scoreCol, other.fromRow, other.fromCol);
        (moving, stopable, charges, createHoney) = (other.moving, other.stopable, other.charges, other.createHoney);
        (visualEffect, extraDamage) = (other.visualEffect, other.extraDamage);
        return this;
    }

    internal Position Source => new(fromRow, fromCol);
}
