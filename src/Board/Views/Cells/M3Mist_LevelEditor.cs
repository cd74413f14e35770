namespace Quillbrook.Board.Views.Cells;

/// <summary>Mist as the editor shows it: each number of lives has a colour of its own.</summary>
public sealed class M3Mist_LevelEditor : M3CellBlockerView
{
    // Stepping round the colour wheel by the golden ratio keeps near numbers far apart.
    private const float HueStep = 0.618034f;

    public SpriteRenderer Body = null!;

    public override void UpdateVisualMain(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        Body.Node.Active = lives > 0;
        var hue = lives * HueStep;
        Body.Color = new Color(Channel(hue), Channel(hue - (1f / 3)), Channel(hue + (1f / 3)));
    }

    private static float Channel(float hue) => 0.7f + (0.3f * float.CosPi(2 * hue));
}
