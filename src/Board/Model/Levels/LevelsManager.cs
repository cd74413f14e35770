using System.Collections;

namespace Quillbrook.Board.Model;

/// <summary>Keeps a level pack, loading it when it is first needed.</summary>
public abstract class LevelsManager
{
    public abstract LevelsContainer MainLevels { get; }

    /// <summary>Parses the pack on the spot, unless a routine has already loaded it.</summary>
    public MatchLevelsModel Levels
    {
        get
        {
            EnsureMainLevelsLoaded();
            return MainLevels.Levels!;
        }
    }

    public virtual void Reload() => ReloadMainLevels();

    public virtual IEnumerator ReloadRoutine() => ReloadMainLevelsRoutine();

    /// <summary>If the pack cannot be read, the failure is logged and the container stays empty.</summary>
    public virtual IEnumerator EnsureLevelsLoadedRoutine(LevelsContainer container)
    {
        if (container.Levels == null)
        {
            yield return LevelsUtils.LoadLevelsRoutine(
                container.Location, container.Name, pack => container.Levels = pack);
        }
    }

    public virtual void EnsureLevelsLoaded(LevelsContainer container) =>
        container.Levels ??= LevelsUtils.LoadLevels(container.Location, container.Name);

    public void EnsureMainLevelsLoaded() => EnsureLevelsLoaded(MainLevels);

    public IEnumerator EnsureMainLevelsLoadedRoutine() => EnsureLevelsLoadedRoutine(MainLevels);

    public void ReloadMainLevels()
    {
        MainLevels.Levels = null;
        EnsureMainLevelsLoaded();
    }

    public IEnumerator ReloadMainLevelsRoutine()
    {
        MainLevels.Levels = null;
        yield return EnsureMainLevelsLoadedRoutine();
    }

    /// <summary>Where a pack is, and the pack once it is loaded.</summary>
    public sealed class LevelsContainer
    {
        public LevelLocation Location;
        public string Name = "";
        public MatchLevelsModel? Levels;
    }
}
