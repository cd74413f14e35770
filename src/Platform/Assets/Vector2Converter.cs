/*
 * Lets Json.NET turn a two-number array or an x/y object into a vector, plain or nullable, and
 * write it back as an array; any other shape fails with the JSON path.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillbrook.Platform.Assets;

/// <summary>Reads [x, y] or {"x": x, "y": y}, and writes the first.</summary>
internal sealed class Vector2Converter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector2?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existing, JsonSerializer serializer)
    {
        string path = reader.Path;
        // An absent coordinate arrives as null and throws, as does a quoted number like "2".
        float Number(JToken? token) => token?.Type is JTokenType.Integer or JTokenType.Float
            ? (float)token
            : throw new JsonSerializationException($"Expected a vector [x, y] at '{path}'.");

        // Null passes only for the nullable type; for a plain vector it falls through to the
        // error.
        return JToken.Load(reader) switch
        {
            { Type: JTokenType.Null } when objectType == typeof(Vector2?) => null,
            JArray { Count: 2 } pair => new Vector2(Number(pair[0]), Number(pair[1])),
            JObject named => new Vector2(Number(named["x"] ?? named["X"]), Number(named["y"] ?? named["Y"])),
            _ => throw new JsonSerializationException($"Expected a vector [x, y] at '{path}'."),
        };
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // A nullable vector with a value boxes as a plain one, so one cast serves both.
        var vector = (Vector2)value!;
        new JArray(vector.X, vector.Y).WriteTo(writer);
    }
}
