using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmor.Game;

/// <summary>The form of the profile file: indented by two spaces, dates in ISO form, enumeration keys by name.</summary>
internal static class ProfileJson
{
    public static JsonSerializerSettings Settings { get; } = new()
    {
        Formatting = Formatting.Indented,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        DateParseHandling = DateParseHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,

        // A list or map that the file names replaces the one in memory rather than growing it.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new StringEnumConverter() },
    };

    public static string Write(ProfileModel profile) => JsonConvert.SerializeObject(profile, Settings);

    public static void Read(string text, ProfileModel profile) => JsonConvert.PopulateObject(text, profile, Settings);
}
