using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>Stores a filler's offset as an object with "x" and "y". Other members are passed over.</summary>
internal sealed class OffsetConverter : JsonConverter<Point>
{
    public override void WriteJson(JsonWriter writer, Point value, JsonSerializer serializer) =>
        serializer.Serialize(writer, new Offset { X = value.X, Y = value.Y });

    public override Point ReadJson(
        JsonReader reader, Type objectType, Point existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var offset = serializer.Deserialize<Offset>(reader);
        return new Point(offset.X, offset.Y);
    }

    private struct Offset
    {
        [JsonProperty("x")] public int X;
        [JsonProperty("y")] public int Y;
    }
}
