/*
 * Picks the record class of a stored element from its "k" number while Json.NET is reading.
 * ReadJson loads the whole object first, since the kind may stand after other members, then
 * creates the record through RecordFor and fills it from the loaded copy.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillbrook.Board.Model;

/// <summary>Reads an element as the record class of its kind, so that files need no type names.</summary>
internal sealed class LevelLoaderConverter : JsonConverter
{
    /// <summary>
    /// With this false, Json.NET writes elements in its usual way and does not call WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(M3ElementModel);

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // Taken before Load moves the reader on, so that errors name where the element starts.
        string path = reader.Path;
        var json = JObject.Load(reader);
        // Json.NET reads a whole number as a long, so 5 passes, while "5", 5.0 and a missing "k"
        // are refused.
        if (json["k"] is not JValue { Value: long kind and >= int.MinValue and <= int.MaxValue })
        {
            throw new JsonSerializationException($"The element at '{path}' needs a number for its kind, \"k\".");
        }

        var record = RecordFor((M3ElementKind)kind);
        using var members = new JTokenReader(json, path);
        serializer.Populate(members, record);
        return record;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException("Elements are written by their own record class.");

    /// <summary>An empty record of the class that stores the kind.</summary>
    public static M3ElementModel RecordFor(M3ElementKind kind) => kind switch
    {
        M3ElementKind.BigSouvenir => new M3BigSouvenirModel(),
        M3ElementKind.Fireworks => new M3FireworksElementModel(),
        M3ElementKind.Heart => new M3HeartsElementModel(),
        M3ElementKind.Cupcake or M3ElementKind.MatchAround => new M3CupcakeElementModel(),
        M3ElementKind.Mold => new M3MoldElementModel(),
        M3ElementKind.MatchAroundWhole => new M3MatchAroundWholeModel(),
        M3ElementKind.Spring => new M3SpringElementModel(),
        _ => new M3ElementModel(),
    };
}
