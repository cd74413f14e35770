/*
 * Holds the stored kind and lives of a cover, with subclasses that add a kind for cells, dynamic
 * cell covers and elements.
 */
using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>A cover as it is stored.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class M3BlockerModel
{
    [JsonProperty("k")] public M3BlockerKind Target;
    [JsonProperty("l")] public int Lives;

    /// <summary>
    /// MemberwiseClone keeps the runtime class, so callers can cast the result back to the
    /// subclass.
    /// </summary>
    public M3BlockerModel Clone() => (M3BlockerModel)MemberwiseClone();
}

public sealed class M3CellBlockerModel : M3BlockerModel
{
    [JsonProperty("bk")] public M3CellBlockerKind Kind;
}

public sealed class M3CellDynamicBlockerModel : M3BlockerModel
{
    [JsonProperty("dbk")] public M3CellDynamicBlockerKind Kind;
}

public sealed class M3ElementBlockerModel : M3BlockerModel
{
    [JsonProperty("bk")] public M3ElementBlockerKind Kind;
}
