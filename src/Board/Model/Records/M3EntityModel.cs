/*
 * Stores a row and column, and gives derived records a Clone whose copying they extend through
 * CloneImpl.
 */
using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>The stored address of anything on the board.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class M3EntityModel
{
    [JsonProperty("r")] public int Row;
    [JsonProperty("c")] public int Column;

    public M3EntityModel Clone() => CloneImpl();

    internal static T[]? CloneAll<T>(T[]? records)
        where T : M3EntityModel => records?.Select(record => (T)record.Clone()).ToArray();

    /// <summary>
    /// A shallow copy of the runtime class; overrides must clone the records they refer to.
    /// </summary>
    protected virtual M3EntityModel CloneImpl() => (M3EntityModel)MemberwiseClone();
}
