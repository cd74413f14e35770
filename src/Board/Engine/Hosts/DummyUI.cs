/*
 * Stands in for the match screen by ignoring what it is told to show and answering queries with
 * false, zero or an empty string. Some members do more, because the caller's flow depends on them:
 * the quit prompt accepts at once, moving the task view still takes its time, and the panel and
 * canvas getters throw. Derived screens override what they need and announce a new size through
 * RaiseSizeChanged.
 */
using System.Collections;

namespace Quillbrook.Board.Engine;

/// <summary>
/// A screen that shows nothing. A level cannot be prepared against it until <see cref="GetBoardPanel"/> and <see
/// cref="GetCanvas"/> are overridden.
/// </summary>
public class DummyUI : MatchUIBase
{
    /// <summary>
    /// Nothing in this class raises it unasked; subscribers hear of a change only when a derived
    /// screen calls RaiseSizeChanged.
    /// </summary>
    public override event Action? OnSizeChanged;

    /// <summary>
    /// Remembered only in this object and false at first, so a new screen counts the tutorial as
    /// not yet completed.
    /// </summary>
    public override bool IsShovelTutorialCompleted { get; set; }

    public override bool IsLightningBoosterTutorialCompleted { get; set; }

    /// <summary>
    /// Has no setter and no initial value, so it stays false unless a derived screen overrides it.
    /// </summary>
    public override bool IsFromConstructor { get; }

    /// <summary>
    /// Stays 0, so a caller that waits for the completion window by this duration does not wait.
    /// </summary>
    public override float CompleteWindowDuration { get; }

    public override bool IsPortraitScale => false;

    public override void Setup() { }

    public override void SetupLevelCharacter(int id) { }

    public override void SetScale(Vector2 scale) { }

    public override void ShowFlyingObject(M3FlyingUIObject flObj) { }

    /// <summary>
    /// False even straight after ShowFlyingObject, which keeps no record of the object. A caller
    /// that waits until nothing flies can therefore go on at once.
    /// </summary>
    public override bool AnyObjectFlying() => false;

    public override void SetBoosterVisualSelected(M3BoosterKind kind, bool selected) { }

    public override void SetSelectedBoosterBlockState(bool isSelected) { }

    public override void ShowBoosterShopPopupCards(M3BoosterKind kind) { }

    public override void UpdateBoosterCount(M3BoosterKind kind) { }

    public override void StopShuffleBoosterTutorial() { }

    /// <summary>
    /// False tells the caller that no button was highlighted.
    /// </summary>
    public override bool TryHighlightBoosterButton(M3BoosterKind kind) => false;

    public override void SetAvailableForSelectBombs(List<M3ElementKind> kinds) { }

    public override void SwitchStateRewindBlowingBombsBtn(bool state) { }

    public override void ShowMatchBubble(Vector2 pos, int length) { }

    public override void SetMatchBubbleLocked(bool isLocked) { }

    public override void HideMatchBubble() { }

    public override void AddTetrisElement(Vector2 position, M3Color elementColor) { }

    public override void RemoveTetrisElement(int count) { }

    public override void CollectTetrisElement(M3TaskKind taskKind) { }

    public override void AddScore(int score) { }

    public override void AnimatePrograssBar() { }

    public override void SetTaskCounterCompleted(M3TaskKind kind) { }

    public override void UpdateTurnLimit(int current, int delta) { }

    public override void ShowScore(Vector2 scorePos, Vector2 partPos, int score, float showDelay) { }

    public override void ShowCongratulation(Vector2 pos, int level, float delay) { }

    public override void ShowNoMoves(Vector2 pos, float delay) { }

    public override void ShowSuperbonusMessage(M3ElementKind kind, int kiteCount) { }

    public override void ShowPuzzleWinParticles() { }

    public override void ShowGoalsComplete() { }

    public override void AddRouletteScores(int scores) { }

    /// <summary>
    /// Counts as accepted without asking: the callback runs before this method returns, so the
    /// caller must be ready for it by then. A null callback is skipped.
    /// </summary>
    public override void ShowQuitPrompt(Action? onAccepted) => onAccepted?.Invoke();

    public override void ShowVictoryScreen() { }

    public override void ShowPreLoseScreen() { }

    public override void SwitchToNextTier() { }

    public override void ShowAllTiersCompleted() { }

    public override string GetRandomSaveTurnsDialogPhrase() => string.Empty;

    public override bool IsClickToShowShown() => false;

    public override void ShowCoinsTooltip() { }

    public override void ShowFiveMovesTooltip() { }

    public override void ShowTurnsTooltip() { }

    public override void ShowTaskTooltip(M3TaskKind kind) { }

    public override void HideTooltipWindow() { }

    public override void HideClickToShow() { }

    public override void HideSettingsButton() { }

    public override void ResetToggleCheats() { }

    public override void SetBackgroundActive(bool isActive) { }

    public override void SetBackgroundParticlesActive(bool isActive) { }

    public override void SetBackground(M3LevelKind levelKind) { }

    public override void DarklightBackground(bool dark) { }

    public override void ShowHeartOutEffect(Camera camera, Vector2 pos) { }

    /// <summary>
    /// Matches ShowHeartOutEffect, which plays nothing and so takes no time.
    /// </summary>
    public override float GetHeartAnimationDuration() => 0f;

    public override void ShowSouvenirOutEffect(Camera camera, Vector2 position) { }

    /// <summary>
    /// Forwards to the overload with a colour, passing None, so a derived screen that overrides
    /// only that one receives both kinds of call.
    /// </summary>
    public override void ShowEffect(string effectName, Camera camera, Vector2 position) =>
        ShowEffect(effectName, camera, position, M3Color.None);

    public override void ShowEffect(string effectName, Camera camera, Vector2 position, M3Color color) { }

    public override void ShowFingerEffect(Camera camera, Vector2 pos, IReadOnlyList<Vector2> path, float duration) { }

    public override void StopFingerEffect() { }

    public override void ShowStartGameMessage() { }

    public override void HideAllWindows() { }

    public override void HideMainScreen() { }

    public override void SetAllGuiVisible(bool isVisible, bool immediately) { }

    public override void SetBordersVisible(bool isVisible) { }

    public override void ShowMatchWindow(bool isFromConstructor) { }

    public override void HideMatchWindow() { }

    public override void SetScreenshotHelperActive(bool isActive) { }

    /// <summary>
    /// Throws instead of answering an empty box, so a missing override shows at the first use and
    /// not later as a wrong layout.
    /// </summary>
    public override Box GetBoardPanel() => throw new NotImplementedException("This screen has no board panel.");

    /// <summary>
    /// Throws for want of a real canvas to hand out; a derived screen must supply one before a
    /// level is prepared.
    /// </summary>
    public override Canvas GetCanvas() => throw new NotImplementedException("This screen has no canvas.");

    public override void UpdateTask(M3TaskKind taskKind, M3Task task) { }

    public override void SetupTask(M3TaskKind taskKind, M3Task task) { }

    public override void SetLimitsType(M3LimitKind kind) { }

    public override void SetCharacterCharge(int value) { }

    public override void OnEngineReset() { }

    /// <summary>
    /// The yield break makes this an iterator that ends at its first MoveNext, and onAdd is not
    /// called.
    /// </summary>
    public override IEnumerator AddTurnsRoutine(int count, Action onAdd)
    {
        yield break;
    }

    /// <summary>
    /// Moves nothing and ignores the target, but still yields a wait of the full time, so a routine
    /// that yields this one keeps its pace. CompleteNow skips the wait.
    /// </summary>
    public override IEnumerator MoveTasksViewRoutine(float to, float time)
    {
        yield return Wait.Seconds(time);
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so derived screens need this method to do
    /// it. Without subscribers it does nothing.
    /// </summary>
    protected void RaiseSizeChanged() => OnSizeChanged?.Invoke();
}
