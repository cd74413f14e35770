namespace Quillbrook.Board.Model;

/// <summary>Anything that sits at a board address. Entities are compared by reference.</summary>
public class M3Entity
{
    public int row = -1;
    public int col = -1;

    /// <summary>The flow time, in seconds along the turn's timeline, at which the entity is next free.</summary>
    public float flowDelay;

    public M3Entity()
    {
    }

    public M3Entity(int r, int c) => (row, col) = (r, c);

    public M3Entity(M3Entity entity)
        : this(entity.row, entity.col)
    {
    }

    public Position Position => new(row, col);

    public virtual void Reset()
    {
        row = -1;
        col = -1;
        flowDelay = 0;
    }

    public void Config(M3EntityModel model) => (row, col) = (model.Row, model.Column);

    public virtual M3EntityModel CreateModelInstance() => new();

    public virtual M3EntityModel ToModel()
    {
        var model = CreateModelInstance();
        model.Row = row;
        model.Column = col;
        return model;
    }
}
