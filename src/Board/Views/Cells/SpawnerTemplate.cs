namespace JornBoard;

/// <summary>The pictures of a spawner, by level.</summary>
public sealed class SpawnerTemplate : IAsset
{
    public Sprite? DefaultSpawner, Spawner1, Spawner2, Spawner3;

    public Sprite? GetSprite(int level) => level switch
    {
        0 => DefaultSpawner,
        1 => Spawner1,
        2 => Spawner2,
        3 => Spawner3,
        _ => null,
    };
}
