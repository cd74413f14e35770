namespace JornBoard.Constructor;

/// <summary>The level editor's cell: it keeps its prototype's ground and shows every spawner with its level.</summary>
public sealed class NativeCellConstructorView : NewNativeCellView
{
    public override void Setup(M3BoardConfig config, M3Cell cell) { }

    public override void ConfigCellStatic(
        bool showSpawner, bool spawner, int spawnerLevel, bool pEnter, bool pExit, bool showCustomSpawnElement)
    {
        base.ConfigCellStatic(showSpawner, spawner, spawnerLevel, pEnter, pExit, showCustomSpawnElement);
        if (spawner)
        {
            EnsureSpawner()?.SetLevel(spawnerLevel);
        }
        else
        {
            ResetSpawner();
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        Node.LocalScale = Vector2.One;
    }
}
