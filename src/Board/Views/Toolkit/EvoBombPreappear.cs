namespace Quillbrook.Board.Views;

/// <summary>The marker on a drawn chain that previews the bomb which the chain would leave.</summary>
public sealed class EvoBombPreappear : Component, IPoolable
{
    private const int NoLevel = -1;

    public FrameAnimator preappear1 = null!;
    public FrameAnimator preappear2 = null!;

    /// <summary>Holds "evo_bomb-0" for no bomb yet, and "evo_bomb-2" to "evo_bomb-4".</summary>
    public FrameAnimator ghostAnim = null!;

    private int _curLvl = NoLevel;

    public void Play()
    {
        preappear1.Play();
        preappear2.Play();
    }

    /// <returns>Whether the level has changed.</returns>
    public bool PlayGhost(int lvl)
    {
        if (lvl == _curLvl)
        {
            return false;
        }

        _curLvl = lvl;
        ghostAnim.Play(M3EvoBombView.StartName + lvl);
        return true;
    }

    public void OnSpawned()
    {
    }

    public void OnDespawned()
    {
        _curLvl = NoLevel;
        preappear1.Stop();
        preappear2.Stop();
        ghostAnim.Stop();
    }
}
