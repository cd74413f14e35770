namespace Quillbrook.Board.Engine;

/// <summary>A bonus on its way to the board.</summary>
public sealed class Firefly
{
    public FireflyKind kind = FireflyKind.None;

    /// <summary>Flow time at which it is ready to fly.</summary>
    public float delay;

    /// <summary>The length of match that the bonus is worth; -1 asks for a random one.</summary>
    public int power;

    /// <summary>With <see cref="column"/> the target cell, or -1 when that is chosen on landing.</summary>
    public int row = -1;
    public int column = -1;

    /// <summary>Orientation of a carried spring; random when unset.</summary>
    public bool? isHor;
    public M3Color color = M3Color.None;

    /// <summary>What a <see cref="FireflyKind.Predefined"/> firefly carries.</summary>
    public M3ElementKind bonus = M3ElementKind.None;

    /// <summary>Whether it has a view.</summary>
    public bool show;
}
