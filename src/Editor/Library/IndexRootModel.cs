using Newtonsoft.Json;

namespace Quillbrook.Editor.Library;

/// <summary>The library's index: what the library must remember apart from its levels.</summary>
public sealed class IndexRootModel
{
    /// <summary>The identity that the next new level receives.</summary>
    [JsonProperty("id")] public int LevelsUdid;
}

/// <summary>The designer's own settings. None are kept yet; the file is written so that it can carry them.</summary>
public sealed class UserConfigRootModel;
