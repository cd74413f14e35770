namespace Quillbrook.Board.Engine;

// The move limit and the time limit of a tier.
public sealed partial class M3EngineLine
{
    private const int FewMoves = 5;
    private const int MaxFewMovesWarnings = 3;

    /// <summary>Played once few moves are left.</summary>
    private const string TroubleMusic = "gameplay_trouble";

    // The few-moves music is a large file. It is read on a background thread this many moves before it may start:
    // early enough to be ready, and late enough not to add to the memory that building the board takes.
    private const int TroubleMusicReadAheadMoves = 2;

    internal M3LimitKind levelLimit;

    /// <summary>Moves left.</summary>
    internal int turnLimit;

    /// <summary>Moves shown as left; the final blow may count these down by itself.</summary>
    internal int visualTurnLimit;
    internal int timeIntLimit;
    internal bool reportRealTurnLimit = true;
    internal int turnsWithoutBonus;

    private bool fiveMovesShowed;

    /// <summary>Moves made in the running tier.</summary>
    public int turnsMaked { get; set; }

    public M3LimitKind GetLimit => levelLimit;

    public int GetTurnLimit => turnLimit;

    public int GetTimeLimit => timeIntLimit;

    private bool HasLimitLeft => levelLimit switch
    {
        M3LimitKind.Turn => turnLimit > 0,
        M3LimitKind.Time => timeIntLimit > 0,
        _ => true,
    };

    public void HandleTurnLimit()
    {
        turnsMaked++;
        if (levelLimit == M3LimitKind.Turn)
        {
            ChangeTurnLimitBy(-1);
        }
    }

    /// <summary>Warns when few moves are left.</summary>
    public void HandleTurnLimitTrouble()
    {
        ReadTroubleMusicAheadWhenNear();
        if (levelLimit != M3LimitKind.Turn || turnLimit > FewMoves || _mustShowWin)
        {
            return;
        }

        soundManager.PlayMusic(TroubleMusic, true, 0f, 0f, 0.25f, 0.25f);
        if (!fiveMovesShowed && manager.FiveMovesShowed < MaxFewMovesWarnings)
        {
            manager.FiveMovesShowed++;
            fiveMovesShowed = true;
        }
    }

    private void ReadTroubleMusicAheadWhenNear()
    {
        if (levelLimit == M3LimitKind.Turn && turnLimit <= FewMoves + TroubleMusicReadAheadMoves)
        {
            soundManager.ReadMusicAhead(TroubleMusic);
        }
    }

    public void SetTurnLimit(int value)
    {
        turnLimit = value;
        if (reportRealTurnLimit)
        {
            SetVisualTurnLimit(value);
        }
    }

    public void ChangeTurnLimitBy(int value)
    {
        turnLimit += value;
        if (reportRealTurnLimit)
        {
            ChangeVisualTurnLimitBy(value);
        }
    }

    /// <summary>One move carried over from the previous tier arrives.</summary>
    public void OnAddTurn() => ChangeTurnLimitBy(1);

    public void ChangeVisualTurnLimitBy(int value) => SetVisualTurnLimit(visualTurnLimit + value);

    public void SetVisualTurnLimit(int value)
    {
        int delta = value - visualTurnLimit;
        visualTurnLimit = value;
        ui.UpdateTurnLimit(value, delta);
    }
}
