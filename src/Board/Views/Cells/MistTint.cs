namespace Quillbrook.Board.Views.Cells;

/// <summary>
/// The colour of a mist of some lives, the same on the editor's mist tool as on its board, so that a designer can
/// tell which mists are one. It is drawn from a generator seeded by the lives, so a number always gets its colour.
/// </summary>
public static class MistTint
{
    /// <summary>The most fractions drawn and thrown away before the hue; the lives choose how many.</summary>
    private const int MaxSkipped = 24;

    private const float MinSaturation = 0.5f, MinValue = 0.7f;

    public static Color Of(int lives)
    {
        // A seed of its own for each number keeps neighbouring lives' colours unrelated.
        var random = new Random(new Random(lives).Next());
        var skipped = random.Next(0, MaxSkipped + 1);
        var hue = 0f;
        for (var i = 0; i <= skipped; i++)
        {
            hue = random.NextSingle();
        }

        var saturation = Math.Max(random.NextSingle(), MinSaturation);
        var value = Math.Max(random.NextSingle(), MinValue);
        return Color.FromHsv(hue, saturation, value);
    }
}
