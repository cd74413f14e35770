using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillbrook.Board.Model;

/// <summary>
/// Reads one level of a pack's set on its own: a level that cannot be read is left as none, and its fault is kept by
/// the pack, so that only that level is refused at its lead and the others still play.
/// </summary>
/// <param name="unreadable">Takes the fault of each level that cannot be read, by its place in the pack.</param>
internal sealed class PackLevelConverter(Dictionary<string, string> unreadable) : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(M3LevelModel);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var path = reader.Path;
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null)
        {
            return null;
        }

        try
        {
            var level = new M3LevelModel();
            using var members = new JTokenReader(token, path);
            serializer.Populate(members, level);
            return level;
        }
        catch (JsonException e)
        {
            unreadable[path] = e.Message;
            return null;
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException("A level is written by its own record class.");
}
