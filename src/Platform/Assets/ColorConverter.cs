/*
 * Converts colours to and from JSON strings for the settings in Content, accepting null only where
 * the target is Color?.
 */
using Newtonsoft.Json;

namespace Quillbrook.Platform.Assets;

/// <summary>Reads and writes "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Color) || objectType == typeof(Color?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existing, JsonSerializer serializer) =>
        reader.Value switch
        {
            null when reader.TokenType == JsonToken.Null && objectType == typeof(Color?) => null,
            string text when IsHex(text) => Color.Hex(text),
            _ => throw new JsonSerializationException($"Expected a colour \"#RRGGBB\" at '{reader.Path}'."),
        };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // The serializer writes nulls itself, so a Color? arrives here boxed as a plain Color.
        var color = (Color)value!;
        writer.WriteValue($"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}");
    }

    /// <summary>
    /// The length counts the '#', leaving six or eight digits.
    /// </summary>
    internal static bool IsHex(string text) =>
        text is ['#', ..] and { Length: 7 or 9 } && text.Skip(1).All(char.IsAsciiHexDigit);

    /// <summary>
    /// Clamping first keeps each channel to two hex digits: 1.2 gives FF, and 0.5 gives 127.5,
    /// rounded to 128, or 80.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
