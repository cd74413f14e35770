using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

/// <summary>An element as it is stored. On reading, its kind picks the record class.</summary>
public class M3ElementModel : M3EntityModel
{
    [JsonProperty("k")] public M3ElementKind Kind;
    [JsonProperty("clr")] public M3Color Color;
    [JsonProperty("l")] public int Lives;
    [JsonProperty("t")] public int TimerValue;
    [JsonProperty("b")] public M3ElementBlockerModel? Blocker;

    protected override M3ElementModel CloneImpl()
    {
        var copy = (M3ElementModel)base.CloneImpl();
        copy.Blocker = (M3ElementBlockerModel?)Blocker?.Clone();
        return copy;
    }
}
