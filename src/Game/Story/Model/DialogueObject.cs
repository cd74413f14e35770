using Newtonsoft.Json;

namespace Velmor.Meta.Models;

/// <summary>A dialogue script, named by its path under "dialogues/". Files write it as that name alone.</summary>
[JsonConverter(typeof(DialogueObjectConverter))]
public sealed class DialogueObject(string name)
{
    public string Name { get; } = name;

    /// <summary>The parsed script, read when first asked for.</summary>
    /// <exception cref="Quillbrook.Platform.Assets.ContentException">There is no such script, or it is faulty.</exception>
    public DialogueData Data => Velmor.Meta.Dialogue.DialogueLibrary.Load(Name);

    public override string ToString() => Name;
}

internal sealed class DialogueObjectConverter : JsonConverter<DialogueObject>
{
    public override DialogueObject? ReadJson(
        JsonReader reader, Type objectType, DialogueObject? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.Value is string { Length: > 0 } name ? new DialogueObject(name) : null;

    public override void WriteJson(JsonWriter writer, DialogueObject? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Name);
}
