using Newtonsoft.Json;
using Quillbrook.Platform.Storage;

namespace Quillbrook.Board.Model;

/// <summary>Turns level records into text and back. Safe on any thread.</summary>
public static class LevelJson
{
    /// <summary>Compact, enumerations as numbers, defaults left out.</summary>
    public static JsonSerializerSettings Settings { get; } = new()
    {
        DefaultValueHandling = DefaultValueHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        CheckAdditionalContent = true,
        ContractResolver = new NoNullsResolver(),
        Converters = { new LevelLoaderConverter(), new OffsetConverter() },
    };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <summary>
    /// A single level is also checked against its board. The levels of a pack are read one by one and checked as they
    /// are built, so that one bad level does not take the others with it.
    /// </summary>
    /// <exception cref="LevelFormatException">The text is no such record.</exception>
    public static T Read<T>(string text)
        where T : class
    {
        try
        {
            var unreadable = new Dictionary<string, string>();
            var settings = typeof(T) == typeof(MatchLevelsModel)
                ? new JsonSerializerSettings(Settings) { Converters = [.. Settings.Converters, new PackLevelConverter(unreadable)] }
                : Settings;
            var record = JsonText.Read<T>(text, settings)
                ?? throw new LevelFormatException("The level text is empty.");
            if (record is M3LevelModel level)
            {
                LevelValidator.Check(level);
            }
            else if (record is MatchLevelsModel pack)
            {
                foreach (var (place, fault) in unreadable)
                {
                    pack.Unreadable[place] = fault;
                }
            }

            return record;
        }
        catch (JsonException e)
        {
            throw new LevelFormatException($"The level text cannot be read. {e.Message}", e);
        }
    }
}
