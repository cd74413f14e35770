namespace Quillbrook.Board.Views;

/// <summary>A cupcake of the sprite toolkit: one of six numbered pieces, turned and lifted to join its neighbours.</summary>
public sealed class M3CupcakeView : M3TileableBaseView
{
    public const string baseName = "cupcake";
    public const string bodyName = "_body_";
    public const string holeName = "_hole";
    public const string cakeName = "_cake";

    /// <summary>Board units from the body's pivot to the point that it turns about.</summary>
    private const float TurnHeight = 0.64f;

    /// <summary>Units that the shadow lies below and left of the body.</summary>
    private const float ShadowShift = 0.1f;

    public SpriteRenderer body = null!;
    public SpriteRenderer cake = null!;
    public SpriteRenderer shadow = null!;

    /// <summary>The piece, its turn in degrees and its offset from the four sides that it shares.</summary>
    public static (int Piece, float Angle, Vector2 Offset) PieceOf(bool left, bool right, bool top, bool bot) =>
        (left, right, top, bot) switch
        {
            (false, false, true, false) => (1, 0, Vector2.Zero),
            (true, false, false, false) => (1, 90, Lifted(90)),
            (false, false, false, true) => (1, 180, Lifted(180)),
            (false, true, false, false) => (1, 270, Lifted(270)),
            (true, false, true, false) => (5, 0, Vector2.Zero),
            (true, false, false, true) => (5, 90, Lifted(90)),
            (false, true, false, true) => (5, 180, Lifted(180)),
            (false, true, true, false) => (5, 270, Lifted(270)),
            (false, true, true, true) => (9, 0, Vector2.Zero),
            (true, true, true, false) => (9, 90, Lifted(90)),
            (true, false, true, true) => (9, 180, Lifted(180)),
            (true, true, false, true) => (9, 270, Lifted(270)),
            (true, true, false, false) => (10, 0, Vector2.Zero),
            (false, false, true, true) => (10, 90, Lifted(90)),
            (true, true, true, true) => (15, 0, Vector2.Zero),
            _ => (0, 0, Vector2.Zero),
        };

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.Active = true;
    }

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        var (piece, angle, offset) = PieceOf(left, right, top, bot);
        var name = baseName + bodyName + piece;
        body.SetSprite(name);
        shadow.SetSprite(name);
        (body.Node.LocalRotation, body.Node.LocalPosition) = (angle, offset);
        (shadow.Node.LocalRotation, shadow.Node.LocalPosition) = (angle, offset - new Vector2(ShadowShift));
    }

    public override void UpdateLives(int lives) => cake.SetSprite(baseName + (lives < 1 ? holeName : cakeName));

    // Turning about a point above the pivot moves the pivot round it.
    private static Vector2 Lifted(float angle) => new Vector2(0, TurnHeight) - new Vector2(0, TurnHeight).Rotated(angle);
}
