namespace Quillbrook.Board.Model;

/// <summary>The sides on which a piece joins its neighbours, in the order they were added.</summary>
public sealed class M3DirectionGroup
{
    public List<M3Direction> directions = [];

    public int Count => directions.Count;

    public void AddDirection(M3Direction dir)
    {
        if (!directions.Contains(dir))
        {
            directions.Add(dir);
        }
    }

    public void RemoveDirection(M3Direction dir) => directions.Remove(dir);

    public void Config(M3DirectionGroupModel? model)
    {
        directions.Clear();
        foreach (var dir in model?.Directions ?? [])
        {
            AddDirection(dir);
        }
    }

    public M3DirectionGroupModel ToModel() => new() { Directions = [.. directions] };
}
