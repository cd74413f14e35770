using System.Text;
using Newtonsoft.Json;
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

/// <summary>
/// The JSON of tests, playlists and results: compact, every field present, and board objects by their own keys only,
/// so that what the live board keeps for its animations never reaches a file.
/// </summary>
internal static class TestsJson
{
    /// <summary>Files start with a byte-order mark.</summary>
    public static readonly Encoding Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: true);

    public static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.None,
        NullValueHandling = NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        TypeNameHandling = TypeNameHandling.None,
        FloatFormatHandling = FloatFormatHandling.String,
        Converters =
        [
            new PositionConverter(),
            new BlockerConverter<M3CellBlocker>("cellBlockerKind", b => (int)b.cellBlockerKind, (b, v) => b.cellBlockerKind = (M3CellBlockerKind)v),
            new BlockerConverter<M3CellDynamicBlocker>("kind", b => (int)b.kind, (b, v) => b.kind = (M3CellDynamicBlockerKind)v),
            new BlockerConverter<M3ElementBlocker>("elemBlockerKind", b => (int)b.elemBlockerKind, (b, v) => b.elemBlockerKind = (M3ElementBlockerKind)v),
        ],
    };

    // A member stored as null keeps what the record starts with, so that a list or a board is never missing.
    private static readonly JsonSerializerSettings ReadSettings = new(Settings) { NullValueHandling = NullValueHandling.Ignore };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <exception cref="JsonException">The text is no such record, or holds null where a board or a verdict belongs.</exception>
    public static T Read<T>(string text)
    {
        T? record;
        try
        {
            record = JsonText.Read<T>(text, ReadSettings);
        }
        catch (Exception odd) when (odd.GetType() == typeof(Exception))
        {
            // The reader refuses a grid whose rows differ in length with an exception of no kind of its own.
            throw new JsonSerializationException(odd.Message, odd);
        }

        if (record == null)
        {
            throw new JsonSerializationException("The file holds null.");
        }

        // A list entry of null would reach the comparer and the views; boards and verdicts count by their place in
        // the list, so a gap cannot be closed up without pairing the wrong boards.
        return NullEntryOf(record) is { } path
            ? throw new JsonSerializationException($"The file holds null at {path}, where a board or a verdict belongs.")
            : record;
    }

    private static string? NullEntryOf(object record) => record switch
    {
        MatchTest test => NullEntryOf(test.FinalState, "FinalState"),
        TestResult result => NullEntryOf(result.FinalState, "FinalState") ?? NullEntryOf(result.Result),
        _ => null,
    };

    private static string? NullEntryOf(TestLevelState state, string path) =>
        state.Tiers.FindIndex(tier => tier == null) is var at and >= 0 ? $"{path}.Tiers[{at}]" : null;

    private static string? NullEntryOf(LevelCompareResult result)
    {
        for (int i = 0; i < result.TierResults.Count; i++)
        {
            if (NullEntryOf(result.TierResults[i], $"Result.TierResults[{i}]") is { } path)
            {
                return path;
            }
        }

        return result.ScreenStateCompareResult is { } screen ? NullEntryOf(screen, "Result.ScreenStateCompareResult") : null;
    }

    private static string? NullEntryOf(TierCompareResult? tier, string path)
    {
        if (tier == null)
        {
            return path;
        }

        var element = tier.DifferentElements.FindIndex(pair => pair.Data == null);
        var cell = tier.DifferentCells.FindIndex(pair => pair.Data == null);
        return element >= 0 ? $"{path}.DifferentElements[{element}].Data"
            : cell >= 0 ? $"{path}.DifferentCells[{cell}].Data"
            : null;
    }

    private sealed class PositionConverter : JsonConverter<Position>
    {
        public override void WriteJson(JsonWriter writer, Position value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("Row");
            writer.WriteValue(value.Row);
            writer.WritePropertyName("Column");
            writer.WriteValue(value.Column);
            writer.WriteEndObject();
        }

        public override Position ReadJson(
            JsonReader reader, Type objectType, Position existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var position = new Position();
            foreach (var (key, value) in ReadObject(reader))
            {
                switch (key)
                {
                    case "Row": position.Row = value; break;
                    case "Column": position.Column = value; break;
                }
            }

            return position;
        }
    }

    /// <param name="kindKey">The key of the blocker's own kind, beside the shared "blockerKind" and "lives".</param>
    private sealed class BlockerConverter<T>(string kindKey, Func<T, int> getKind, Action<T, int> setKind)
        : JsonConverter<T>
        where T : M3Blocker, new()
    {
        public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer)
        {
            if (value == null)
            {
                writer.WriteNull();
                return;
            }

            writer.WriteStartObject();
            writer.WritePropertyName(kindKey);
            writer.WriteValue(getKind(value));
            writer.WritePropertyName("blockerKind");
            writer.WriteValue((int)value.blockerKind);
            writer.WritePropertyName("lives");
            writer.WriteValue(value.lives);
            writer.WriteEndObject();
        }

        public override T? ReadJson(
            JsonReader reader, Type objectType, T? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null)
            {
                return null;
            }

            var blocker = new T();
            foreach (var (key, value) in ReadObject(reader))
            {
                if (key == kindKey)
                {
                    setKind(blocker, value);
                }
                else if (key == "blockerKind")
                {
                    blocker.blockerKind = (M3BlockerKind)value;
                }
                else if (key == "lives")
                {
                    blocker.SetLives(value);
                }
            }

            return blocker;
        }
    }

    /// <summary>The integer members of a flat object; members of other kinds are skipped.</summary>
    private static List<(string Key, int Value)> ReadObject(JsonReader reader)
    {
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"Expected an object at {reader.Path}.");
        }

        var members = new List<(string, int)>();
        while (reader.Read() && reader.TokenType != JsonToken.EndObject)
        {
            string key = (string)reader.Value!;
            reader.Read();
            if (reader.TokenType == JsonToken.Integer)
            {
                members.Add((key, Convert.ToInt32(reader.Value, System.Globalization.CultureInfo.InvariantCulture)));
            }
            else
            {
                reader.Skip();
            }
        }

        return members;
    }
}
