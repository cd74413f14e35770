namespace Quillbrook.Baker.Sound;

internal static class Pitch
{
    /// <summary>The hertz of a note such as C4, F#5 or Bb3, or of a plain number.</summary>
    public static float Parse(string text, XElement user)
    {
        if (float.TryParse(text, CultureInfo.InvariantCulture, out float hertz) && hertz > 0)
        {
            return hertz;
        }

        return text is [>= 'A' and <= 'G', .. var sign and ("" or "#" or "b"), >= '0' and <= '9']
            ? Shift(440, "C D EF G A B".IndexOf(text[0]) + sign switch { "#" => 1, "b" => -1, _ => 0 } + (text[^1] - '4') * 12 - 9)
            : throw user.Fault($"\"{text}\" is not a note such as C4, F#5 or Bb3.");
    }

    public static float Shift(float hertz, float semitones) => hertz * MathF.Pow(2, semitones / 12);
}
