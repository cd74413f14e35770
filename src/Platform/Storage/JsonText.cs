using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillbrook.Platform.Storage;

/// <summary>
/// Reads the JSON of every file of the game, shipped or the player's own. A key written twice in one object is refused:
/// the reader would otherwise keep the second silently, and a file that says two things of one setting says nothing
/// that can be relied on.
/// </summary>
public static class JsonText
{
    /// <returns>Null for a text that holds only null, or nothing.</returns>
    /// <exception cref="JsonException">The text is no such value, or writes a key twice.</exception>
    public static T? Read<T>(string text, JsonSerializerSettings settings) => (T?)Read(text, typeof(T), settings);

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string text, Type type, JsonSerializerSettings settings)
    {
        using var reader = new UniqueKeyReader(new StringReader(text));
        return JsonSerializer.Create(settings).Deserialize(reader, type);
    }

    /// <summary>Sets the members of <paramref name="target"/> that the text names and keeps the others.</summary>
    /// <exception cref="JsonException">The text does not fit the object, or writes a key twice.</exception>
    public static void Populate(string text, object target, JsonSerializerSettings settings)
    {
        using var reader = new UniqueKeyReader(new StringReader(text));
        JsonSerializer.Create(settings).Populate(reader, target);
        while (settings.CheckAdditionalContent && reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException(
                    $"More text follows the object. Path '{reader.Path}', line {reader.LineNumber}, position {reader.LinePosition}.");
            }
        }
    }

    /// <summary>The text as a tree, for files whose form is looked at before it is read.</summary>
    /// <exception cref="JsonException">The text is no JSON, or writes a key twice.</exception>
    public static JToken Parse(string text)
    {
        using var reader = new UniqueKeyReader(new StringReader(text));
        var token = JToken.ReadFrom(reader);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException(
                    $"More text follows the value. Path '{reader.Path}', line {reader.LineNumber}, position {reader.LinePosition}.");
            }
        }

        return token;
    }

    /// <summary>
    /// Keeps the keys of each open object. The serializer reads a value through the typed reads as well as through
    /// <see cref="Read"/>, and one of them reads on through <see cref="Read"/> itself, so every read looks at the token
    /// that it starts from as well as at the one that it ends on; a token is taken in once.
    /// </summary>
    private sealed class UniqueKeyReader(TextReader text) : JsonTextReader(text)
    {
        private readonly Stack<HashSet<string>> open = [];
        private (int Line, int Column, JsonToken Kind) seen;

        public override bool Read() => Seen(base.Read);

        public override bool? ReadAsBoolean() => Seen(base.ReadAsBoolean);

        public override byte[]? ReadAsBytes() => Seen(base.ReadAsBytes);

        public override DateTime? ReadAsDateTime() => Seen(base.ReadAsDateTime);

        public override DateTimeOffset? ReadAsDateTimeOffset() => Seen(base.ReadAsDateTimeOffset);

        public override decimal? ReadAsDecimal() => Seen(base.ReadAsDecimal);

        public override double? ReadAsDouble() => Seen(base.ReadAsDouble);

        public override int? ReadAsInt32() => Seen(base.ReadAsInt32);

        public override string? ReadAsString() => Seen(base.ReadAsString);

        private T Seen<T>(Func<T> read)
        {
            TakeIn();
            var value = read();
            TakeIn();
            return value;
        }

        private void TakeIn()
        {
            var token = (LineNumber, LinePosition, TokenType);
            if (token == seen)
            {
                return;
            }

            seen = token;
            switch (TokenType)
            {
                case JsonToken.StartObject:
                    open.Push(new HashSet<string>(StringComparer.Ordinal));
                    break;
                case JsonToken.EndObject when open.Count > 0:
                    open.Pop();
                    break;
                case JsonToken.PropertyName when open.TryPeek(out var keys) && !keys.Add((string)Value!):
                    throw new JsonReaderException(
                        $"The key \"{Value}\" is written twice in one object. Path '{Path}', line {LineNumber}, position {LinePosition}.",
                        Path,
                        LineNumber,
                        LinePosition,
                        null);
            }
        }
    }
}
