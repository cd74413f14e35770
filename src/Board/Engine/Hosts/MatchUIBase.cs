using System.Collections;

namespace Quillbrook.Board.Engine;

/// <summary>The screen around the board, as the engine sees it. Delays are seconds of the turn's timeline.</summary>
public abstract class MatchUIBase : Component
{
    /// <summary>Seconds that a goal piece or a coin flies to its counter.</summary>
    public float M3ObjectFlyDuration = 1f;

    /// <summary>Seconds that a chain of bombs waits for its message.</summary>
    public float SuperbonusMessageTime = 1f;

    /// <summary>Seconds between a goal's last piece and its check mark.</summary>
    public float CheckmarkDelay = 0.3f;

    public float TetrisFlyingDuration = 0.9f;
    public float CheckmarkMessageIdleTime = 2f;
    public float LevelGoalsPopupDuration = 2f;

    /// <summary>The board is fitted again whenever this is raised.</summary>
    public abstract event Action? OnSizeChanged;

    public abstract bool IsShovelTutorialCompleted { get; set; }

    public abstract bool IsLightningBoosterTutorialCompleted { get; set; }

    public abstract bool IsFromConstructor { get; }

    public abstract float CompleteWindowDuration { get; }

    public abstract bool IsPortraitScale { get; }

    /// <summary>Prepares the screen for the next tier.</summary>
    public abstract void Setup();

    public abstract void SetupLevelCharacter(int id);

    /// <summary>The scale at which the board fits its panel.</summary>
    public abstract void SetScale(Vector2 scale);

    /// <summary>Flies a goal piece or a coin from a world position to its counter.</summary>
    public abstract void ShowFlyingObject(M3FlyingUIObject flObj);

    public virtual void ShowFlyingObjectWithBoardTarget(M3FlyingUIObject flObject, Action? finished, float duration) { }

    /// <summary>A tier switch waits while this is true.</summary>
    public abstract bool AnyObjectFlying();

    public abstract void SetBoosterVisualSelected(M3BoosterKind kind, bool selected);

    /// <summary>Blocks the rest of the screen while a booster is aimed.</summary>
    public abstract void SetSelectedBoosterBlockState(bool isSelected);

    /// <summary>A booster without charges was clicked.</summary>
    public abstract void ShowBoosterShopPopupCards(M3BoosterKind kind);

    public abstract void UpdateBoosterCount(M3BoosterKind kind);

    public abstract void StopShuffleBoosterTutorial();

    public abstract bool TryHighlightBoosterButton(M3BoosterKind kind);

    public abstract void SetAvailableForSelectBombs(List<M3ElementKind> kinds);

    /// <summary>Shows or hides the final blow's fast-forward button.</summary>
    public abstract void SwitchStateRewindBlowingBombsBtn(bool state);

    /// <summary>Shows the length of the chain being drawn.</summary>
    public abstract void ShowMatchBubble(Vector2 pos, int length);

    public abstract void SetMatchBubbleLocked(bool isLocked);

    public abstract void HideMatchBubble();

    public abstract void AddTetrisElement(Vector2 position, M3Color elementColor);

    /// <summary>Takes pieces off the shape preview; -1 clears it.</summary>
    public abstract void RemoveTetrisElement(int count);

    public abstract void CollectTetrisElement(M3TaskKind taskKind);

    public abstract void AddScore(int score);

    public abstract void AnimatePrograssBar();

    public abstract void SetTaskCounterCompleted(M3TaskKind kind);

    public abstract void UpdateTurnLimit(int current, int delta);

    /// <summary>
    /// Hands a finished tier's spare moves to the next one, calling <paramref name="onAdd"/> for each.
    /// </summary>
    public abstract IEnumerator AddTurnsRoutine(int count, Action onAdd);

    public abstract void ShowScore(Vector2 scorePos, Vector2 partPos, int score, float showDelay);

    /// <summary>Praises a move; the level runs from 1 to 3.</summary>
    public abstract void ShowCongratulation(Vector2 pos, int level, float delay);

    public abstract void ShowNoMoves(Vector2 pos, float delay);

    public abstract void ShowSuperbonusMessage(M3ElementKind kind, int kiteCount);

    public abstract void ShowPuzzleWinParticles();

    public abstract void ShowGoalsComplete();

    public abstract void AddRouletteScores(int scores);

    /// <summary>Accepting loses the level.</summary>
    public abstract void ShowQuitPrompt(Action? onAccepted);

    public abstract void ShowVictoryScreen();

    /// <summary>The engine waits for the screen to add moves or to give the level up.</summary>
    public abstract void ShowPreLoseScreen();

    public abstract void SwitchToNextTier();

    public abstract void ShowAllTiersCompleted();

    /// <summary>Slides the goal panel to an offset. The board's own slide takes the same time.</summary>
    public abstract IEnumerator MoveTasksViewRoutine(float to, float time);

    public abstract string GetRandomSaveTurnsDialogPhrase();

    public abstract bool IsClickToShowShown();

    public abstract void ShowCoinsTooltip();

    public abstract void ShowFiveMovesTooltip();

    public abstract void ShowTurnsTooltip();

    public abstract void ShowTaskTooltip(M3TaskKind kind);

    public abstract void HideTooltipWindow();

    public abstract void HideClickToShow();

    public abstract void HideSettingsButton();

    public abstract void ResetToggleCheats();

    public abstract void SetBackgroundActive(bool isActive);

    public abstract void SetBackgroundParticlesActive(bool isActive);

    public abstract void SetBackground(M3LevelKind levelKind);

    public abstract void DarklightBackground(bool dark);

    public abstract void ShowHeartOutEffect(Camera camera, Vector2 pos);

    public abstract float GetHeartAnimationDuration();

    public abstract void ShowSouvenirOutEffect(Camera camera, Vector2 position);

    public abstract void ShowEffect(string effectName, Camera camera, Vector2 position);

    public abstract void ShowEffect(string effectName, Camera camera, Vector2 position, M3Color color);

    public abstract void ShowFingerEffect(Camera camera, Vector2 pos, IReadOnlyList<Vector2> path, float duration);

    public abstract void StopFingerEffect();

    public abstract void ShowStartGameMessage();

    public abstract void HideAllWindows();

    public abstract void HideMainScreen();

    public abstract void SetAllGuiVisible(bool isVisible, bool immediately);

    public abstract void SetBordersVisible(bool isVisible);

    public abstract void ShowMatchWindow(bool isFromConstructor);

    public abstract void HideMatchWindow();

    public abstract void SetScreenshotHelperActive(bool isActive);

    /// <summary>The region that the board must fit in.</summary>
    public abstract Box GetBoardPanel();

    /// <summary>The canvas of the board panel.</summary>
    public abstract Canvas GetCanvas();

    public abstract void UpdateTask(M3TaskKind taskKind, M3Task task);

    /// <summary>Creates a goal counter; called once for each goal of a tier, in order.</summary>
    public abstract void SetupTask(M3TaskKind taskKind, M3Task task);

    public abstract void SetLimitsType(M3LimitKind kind);

    public abstract void SetCharacterCharge(int value);

    public abstract void OnEngineReset();

    public virtual void OnFinalBlowBonusBlown(M3Element target) { }

    /// <summary>Called once, when the final blow begins.</summary>
    public virtual void OnWinActionsStarted() { }

    public virtual void OnAfterSetPlayerTurn() { }

    /// <summary>May be called several times for one tier.</summary>
    public virtual void OnAllTaskFinished() { }

    /// <summary>
    /// Shows a tier's goals, then lets the player play by calling <paramref name="onComplete"/>. A screen that does not
    /// override this starts play itself.
    /// </summary>
    public virtual void ShowTierGoalsMessage(M3Tier tier, Action onComplete) { }
}
