/*
 * Gives each marble skin its own view type, which differs from the others only in the MarbleName
 * that it hands to M3GenericMarbleView. A new skin needs just another such subclass with its own
 * name.
 */
namespace Quillbrook.Board.Views;

public sealed class M3CatView : M3GenericMarbleView
{
    public override string MarbleName => "cat";
}

public sealed class M3ChickenView : M3GenericMarbleView
{
    public override string MarbleName => "chicken";
}

public sealed class M3CoinView : M3GenericMarbleView
{
    public override string MarbleName => "coin";
}

public sealed class M3FoxView : M3GenericMarbleView
{
    public override string MarbleName => "fox";
}

public sealed class M3FrogView : M3GenericMarbleView
{
    public override string MarbleName => "frog";
}

public sealed class M3MouseView : M3GenericMarbleView
{
    public override string MarbleName => "mouse";
}

public sealed class M3OwlView : M3GenericMarbleView
{
    public override string MarbleName => "owl";
}

public sealed class M3PigView : M3GenericMarbleView
{
    public override string MarbleName => "pig";
}

public sealed class M3RabbitView : M3GenericMarbleView
{
    public override string MarbleName => "rabbit";
}

public sealed class M3RedBirdView : M3GenericMarbleView
{
    /// <summary>
    /// The name is a literal, not derived from the type, so renaming the class leaves it alone;
    /// this one has a hyphen.
    /// </summary>
    public override string MarbleName => "red-bird";
}
