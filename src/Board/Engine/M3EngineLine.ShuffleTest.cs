/*
 * Runs rounds of shuffling or removing and tallies how they end. A key sets its test's flag, and
 * StartShuffleTest plays the first round at once if it is the player's turn. ContinueShuffleTest
 * then plays one further round per call for as long as a flag stays set.
 */
namespace Quillbrook.Board.Engine;

// Developer tests of a ShuffleTest level: key S shuffles without end, R removes and refills, D stops.
public sealed partial class M3EngineLine
{
    public bool useMegaTimeScale = true;
    /// <summary>
    /// Speeds up the removing test only; shuffling uses ShuffleTestTimeScale.
    /// </summary>
    public float megaTimeScale = 100f;

    private const float ShuffleTestTimeScale = 100f;

    private bool canDoShuffleTest;
    private bool canDoRemovingTest;

    public int goodShuffleCount { get; private set; }

    public int badShuffleCount { get; private set; }

    /// <summary>Removals after which a move was left.</summary>
    public int goodRemovingCount { get; private set; }

    public int badRemovingCount { get; private set; }

    /// <summary>Takes the top left element away and lets the board refill.</summary>
    public void RemovingTest()
    {
        // An empty corner is no error: the round then only refills.
        if (elements[startRow, startCol] is { } corner)
        {
            TakeOffBoard(corner);
        }

        RefillAndPlay();
    }

    private void HandleShuffleTestKeys()
    {
        if (Keyboard.WasPressed(Key.S))
        {
            canDoShuffleTest = true;
            StartShuffleTest(ShuffleTestTimeScale, () => Shuffle(showMessage: true, null));
        }

        if (Keyboard.WasPressed(Key.R))
        {
            canDoRemovingTest = true;
            StartShuffleTest(megaTimeScale, RemovingTest);
        }

        if (Keyboard.WasPressed(Key.D))
        {
            // Read before the flags are cleared, since only a stopped removing test hands the turn
            // back here.
            bool wasRemoving = canDoRemovingTest;
            canDoRemovingTest = canDoShuffleTest = false;
            if (wasRemoving)
            {
                SetGameState(M3GameState.PlayerTurn);
            }
        }
    }

    private void StartShuffleTest(float timeScale, Action firstRound)
    {
        if (useMegaTimeScale)
        {
            Clock.TimeScale = timeScale;
        }

        // In any other state only the flag and time scale are set, which leaves the first round to
        // ContinueShuffleTest.
        if (gameState == M3GameState.PlayerTurn)
        {
            firstRound();
        }
    }

    private void ContinueShuffleTest()
    {
        // Shuffling wins when both flags are set.
        if (canDoShuffleTest)
        {
            Shuffle(showMessage: true, null);
        }
        else if (canDoRemovingTest)
        {
            RemovingTest();
        }
    }

    private void CountShuffleTest(bool shuffled)
    {
        goodShuffleCount += shuffled ? 1 : 0;
        badShuffleCount += shuffled ? 0 : 1;
    }

    private void CountRemovingTest(bool canMove)
    {
        // Calls made outside the removing test leave the tallies alone.
        if (canDoRemovingTest)
        {
            goodRemovingCount += canMove ? 1 : 0;
            badRemovingCount += canMove ? 0 : 1;
        }
    }
}
