using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Velmor.UI;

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

    public static void Read(string text, ProfileModel profile) => JsonText.Populate(text, profile, Settings);

    /// <summary>
    /// Writes, on a background thread, a profile in which every optional part is present. The writer compiles a
    /// reader for each member the first time that it writes one, and a won level's reward would otherwise be the
    /// first to pay for it, in the frame that shows the popup.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        var sample = new ProfileModel();
        sample.ResetToDefault(ProfileModel.CurrentVersion);
        sample.CompletedLocations!["sample"] = [0];
        sample.StoryProgress = new StoryProgressModel { ResearchReward = [new PackContent()] };
        sample.StoryProgress.CollectedClues.Add(0);
        sample.InterrogationProgress = new InterrogationProgressModel { SelectedCharacters = [0] };
        sample.PendingReward = new PendingRewardModel();
        try
        {
            Write(sample);
        }
        catch (JsonException e)
        {
            // What is not ready is compiled at the first real save, as it would have been anyway; a profile that
            // cannot be written at all is reported again, by that save.
            Log.Warning($"The profile writer could not be prepared: {e.Message}");
        }
    });
}
