using Newtonsoft.Json;
using Quillbrook.Platform.Assets;

namespace Quillbrook.Board.Tests.Model;

public sealed class TuningFilesTests
{
    [Theory]
    [InlineData(typeof(M3BoardConfig))]
    [InlineData(typeof(M3BoardTimingsConfig))]
    [InlineData(typeof(ColorsConfig))]
    public void A_tuning_file_names_only_fields_that_its_record_has(Type type)
    {
        // A misspelt key would otherwise be passed over, and its value silently left at its default.
        var strict = new JsonSerializerSettings
        {
            Converters = Content.JsonSettings.Converters,
            MissingMemberHandling = MissingMemberHandling.Error,
        };
        var text = Content.ReadText($"config/Board/{type.Name}");

        JsonConvert.PopulateObject(text, Activator.CreateInstance(type)!, strict);
    }
}
