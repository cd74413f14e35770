using Newtonsoft.Json;

namespace Quillbrook.Platform.Storage;

/// <summary>
/// Reads the JSON of every file of the game, shipped or the player's own. A key written twice in one object is refused:
/// the reader would otherwise keep the second silently, and a file that says two things of one setting says nothing
/// that can be relied on. So is a text that ends before its objects and lists are closed.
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

    /// <summary>
    /// Keeps the keys of each open object, and refuses a text that ends with an object or a list still open, which
    /// the serializer takes whole when what it reads into is a tree. The serializer reads a value through the typed
    /// reads as well as through <see cref="Read"/>, and one of them sets a token and then reads on through
    /// <see cref="Read"/> itself: a read that finds a token that no read has handed out takes that one in first.
    /// </summary>
    private sealed class UniqueKeyReader(TextReader text) : JsonTextReader(text)
    {
        // The keys of each open object, and null for each open list, the innermost on top.
        private readonly Stack<HashSet<string>?> open = [];
        private (int Line, int Column, JsonToken Kind) handedOut;

        private (int Line, int Column, JsonToken Kind) Token => (LineNumber, LinePosition, TokenType);

        public override bool Read()
        {
            var more = Seen(base.Read, more => more);
            return more || open.Count == 0
                ? more
                : throw new JsonReaderException(
                    $"The text ends before its {(open.Peek() is null ? "list" : "object")} is closed. Path '{Path}', line {LineNumber}, position {LinePosition}.",
                    Path,
                    LineNumber,
                    LinePosition,
                    null);
        }

        public override bool? ReadAsBoolean() => Seen(base.ReadAsBoolean);

        public override byte[]? ReadAsBytes() => Seen(base.ReadAsBytes);

        public override DateTime? ReadAsDateTime() => Seen(base.ReadAsDateTime);

        public override DateTimeOffset? ReadAsDateTimeOffset() => Seen(base.ReadAsDateTimeOffset);

        public override decimal? ReadAsDecimal() => Seen(base.ReadAsDecimal);

        public override double? ReadAsDouble() => Seen(base.ReadAsDouble);

        public override int? ReadAsInt32() => Seen(base.ReadAsInt32);

        public override string? ReadAsString() => Seen(base.ReadAsString);

        // At the end of the text a read gives no token, though the position may move past a last comma.
        private T Seen<T>(Func<T> read, Func<T, bool>? gave = null)
        {
            if (Token != handedOut)
            {
                TakeIn();
            }

            var value = read();
            if (gave?.Invoke(value) ?? TokenType != JsonToken.None)
            {
                TakeIn();
            }

            handedOut = Token;
            return value;
        }

        private void TakeIn()
        {
            switch (TokenType)
            {
                case JsonToken.StartObject:
                    open.Push(new HashSet<string>(StringComparer.Ordinal));
                    break;
                case JsonToken.StartArray or JsonToken.StartConstructor:
                    open.Push(null);
                    break;
                case JsonToken.EndObject or JsonToken.EndArray or JsonToken.EndConstructor when open.Count > 0:
                    open.Pop();
                    break;
                case JsonToken.PropertyName when open.TryPeek(out var keys) && keys?.Add((string)Value!) == false:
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
