/*
 * Guards the shipped settings files against misspelt keys and against clip libraries that name
 * sounds which do not exist.
 */
using Newtonsoft.Json;
using Quillbrook.Platform.Assets;
using Quorvi.Shared.Audio;
using Quorvi.Shared.I18N;

namespace Quillbrook.Foundation.Tests;

public sealed class SettingsFilesTests
{
    [Theory]
    [InlineData(typeof(Localization))]
    [InlineData(typeof(AudioManagerSettings))]
    public void A_settings_file_names_only_fields_that_its_settings_have(Type type)
    {
        // A misspelt key would otherwise be passed over, and its setting silently left at its default.
        var strict = new JsonSerializerSettings
        {
            Converters = Content.JsonSettings.Converters,
            MissingMemberHandling = MissingMemberHandling.Error,
        };
        // GetPath goes by the type it is handed; Localization only serves as a type argument to
        // reach it.
        var text = Content.ReadText($"config/{SingletonAsset<Localization>.GetPath(type)}");

        JsonConvert.PopulateObject(text, Activator.CreateInstance(type)!, strict);
    }

    [Fact]
    public void Every_sound_that_the_clip_libraries_name_is_baked()
    {
        using var host = new TestHost();
        // The values are the sound names to be found; the keys are the clip names that game code
        // asks for.
        var sounds = AudioManagerSettings.Required.ClipLibraries.SelectMany(library => library.Clips.Values);

        Assert.All(sounds, sound => Assert.NotNull(Sounds.Find(sound)));
    }
}
