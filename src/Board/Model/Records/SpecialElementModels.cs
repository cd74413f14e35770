/*
 * Adds to the common element record what particular kinds of element store besides, such as a
 * direction, a path, connections or the offsets of a larger piece. Classes with arrays or nested
 * records override CloneImpl, which lets the base class copy first and then replaces such members
 * with copies of their own. The others leave cloning to their base.
 */
using Newtonsoft.Json;

namespace Quillbrook.Board.Model;

public sealed class M3SpringElementModel : M3ElementModel
{
    [JsonProperty("ih")] public bool IsHorizontal;
}

public sealed class M3FireworksElementModel : M3ElementModel
{
    [JsonProperty("ie")] public bool IsEmpty;
}

public sealed class M3HeartsElementModel : M3ElementModel
{
    /// <summary>The path in order; its last entry is the pair's cell.</summary>
    [JsonProperty("hwa")] public M3EntityModel[]? Lines;

    /// <summary>A clone shares this record with its source.</summary>
    [JsonProperty("hpb")] public M3ElementBlockerModel? PairedElementBlocker;

    protected override M3HeartsElementModel CloneImpl()
    {
        // The cast relies on the base call returning an object of this object's runtime class.
        var copy = (M3HeartsElementModel)base.CloneImpl();
        copy.Lines = CloneAll(Lines);
        return copy;
    }
}

/// <summary>A piece of a cupcake or of a match-around obstacle.</summary>
public class M3CupcakeElementModel : M3ElementModel
{
    [JsonProperty("dg")] public M3DirectionGroupModel? Connections;

    protected override M3CupcakeElementModel CloneImpl()
    {
        var copy = (M3CupcakeElementModel)base.CloneImpl();
        copy.Connections = Connections?.Clone();
        return copy;
    }
}

/// <summary>
/// Inherits the cupcake's CloneImpl, so a mold's Connections are copied too.
/// </summary>
public sealed class M3MoldElementModel : M3CupcakeElementModel
{
    [JsonProperty("mtk")] public M3MoldKind MoldKind;
    [JsonProperty("mtc")] public int Count;
    [JsonProperty("mic")] public bool IsCounter;
}

public sealed class M3BigSouvenirModel : M3ElementModel
{
    [JsonProperty("bsf")] public Point[]? Fillers;

    protected override M3BigSouvenirModel CloneImpl()
    {
        var copy = (M3BigSouvenirModel)base.CloneImpl();
        // Points are values, so a new array is a full copy; a null list stays null.
        copy.Fillers = Fillers?.ToArray();
        return copy;
    }
}

public sealed class M3MatchAroundWholeModel : M3ElementModel
{
    [JsonProperty("mawf")] public Point[]? Fillers;

    protected override M3MatchAroundWholeModel CloneImpl()
    {
        var copy = (M3MatchAroundWholeModel)base.CloneImpl();
        copy.Fillers = Fillers?.ToArray();
        return copy;
    }
}
