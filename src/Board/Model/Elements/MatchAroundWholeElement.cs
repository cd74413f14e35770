/*
 * Ties a multicell obstacle to its stored form: the offsets travel by the constructor and ToModel,
 * the common fields by M3Element's Config.
 */
namespace Quillbrook.Board.Model;

/// <summary>An obstacle of several cells with one pool of lives.</summary>
public sealed class MatchAroundWholeElement : M3MulticellElement
{
    public MatchAroundWholeElement() => kind = M3ElementKind.MatchAroundWhole;

    public MatchAroundWholeElement(IEnumerable<Point> fillers)
        : base(fillers) => kind = M3ElementKind.MatchAroundWhole;

    public MatchAroundWholeElement(MatchAroundWholeElement other)
        : base(other)
    {
    }

    /// <summary>
    /// A record whose offsets are null gives an obstacle of the root cell alone. Config then reads
    /// the common fields, kind included, and leaves Fillers as they are.
    /// </summary>
    public MatchAroundWholeElement(M3MatchAroundWholeModel model)
        : this(model.Fillers ?? []) => Config(model);

    public override M3MatchAroundWholeModel CreateModelInstance() => new();

    public override M3MatchAroundWholeModel ToModel()
    {
        var model = (M3MatchAroundWholeModel)base.ToModel();
        model.Fillers = [.. Fillers];
        return model;
    }
}
