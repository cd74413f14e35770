namespace Quillbrook.Editor.Palette;

/// <summary>
/// The colour of a mist of some lives, the same on the palette's mist tool as on the editor's board, so that a
/// designer can tell which mists are one.
/// </summary>
public static class MistTint
{
    // Stepping round the colour wheel by the golden ratio keeps near numbers far apart.
    private const float HueStep = 0.618034f;

    public static Color Of(int lives)
    {
        var hue = lives * HueStep;
        return new Color(Channel(hue), Channel(hue - (1f / 3)), Channel(hue + (1f / 3)));
    }

    private static float Channel(float hue) => 0.7f + (0.3f * float.CosPi(2 * hue));
}
