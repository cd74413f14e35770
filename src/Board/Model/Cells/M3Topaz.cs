/*
 * Describes a rectangle of cells by its top-left address and size, copies it to and from a model,
 * and lists its cells on demand through Area.
 */
namespace Quillbrook.Board.Model;

/// <summary>A target buried under a block of cells. Its address is the block's top-left cell.</summary>
public sealed class M3Topaz : M3Entity
{
    public int width = 1;
    public int height = 1;
    public M3TopazKind kind = M3TopazKind.Topaz;

    public M3Topaz()
    {
    }

    public M3Topaz(M3Topaz topaz)
        : base(topaz) => (width, height, kind) = (topaz.width, topaz.height, topaz.kind);

    /// <summary>The covered addresses, row by row.</summary>
    public IEnumerable<Position> Area()
    {
        // Runs lazily and reads the fields as the caller steps through, so don't move or resize
        // the topaz meanwhile. Row 2, column 3, width 2 and height 1 give (2, 3), then (2, 4); a
        // zero size gives nothing.
        for (int r = row; r < row + height; r++)
        {
            for (int c = col; c < col + width; c++)
            {
                yield return new Position(r, c);
            }
        }
    }

    public override void Reset()
    {
        base.Reset();
        width = height = 1;
    }

    public void Config(M3TopazModel model)
    {
        base.Config(model);
        (width, height, kind) = (model.Width, model.Height, model.Kind);
    }

    public override M3TopazModel CreateModelInstance() => new();

    public override M3TopazModel ToModel()
    {
        var model = (M3TopazModel)base.ToModel();
        (model.Width, model.Height, model.Kind) = (width, height, kind);
        return model;
    }
}
