namespace Quillbrook.Board.Engine;

/// <summary>Uniform picks that cost exactly one draw of the engine's random source, so replays stay in step.</summary>
internal static class EngineDraws
{
    public static T DrawOne<T>(this List<T> items) => items[M3EngineRandom.Instance.Range(0, items.Count)];

    /// <summary>Draws an item and takes it out of the list.</summary>
    public static T DrawOut<T>(this List<T> items)
    {
        int index = M3EngineRandom.Instance.Range(0, items.Count);
        T item = items[index];
        items.RemoveAt(index);
        return item;
    }
}
