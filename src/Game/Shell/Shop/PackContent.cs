using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmor.UI;

/// <summary>One item of a pack or a reward.</summary>
public sealed class PackContent
{
    // A number in every file, whatever the reader's settings say of enumerations.
    [JsonConverter(typeof(NumberEnumConverter))]
    public Content Content;

    /// <summary>For the kinds that are counted, up to the lightning pre-level booster.</summary>
    public int Count;

    /// <summary>Seconds, for infinite lives and the endless kinds.</summary>
    public int Duration;

    public override string ToString() => Content >= Content.InfinityLives ? $"{Content} {Duration} s" : $"{Content} x{Count}";

    private sealed class NumberEnumConverter : StringEnumConverter
    {
        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteValue(value is null ? null : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }
}
