namespace Quillbrook.Board.Engine;

// What hits are worth.
public sealed partial class M3EngineLine
{
    // Every hit of a move earns one of a few scores, so one callback serves each score for the whole level.
    private readonly Dictionary<int, Action> scoreAdders = [];

    public void ScoreEarnedThisLoop(int score, float delay)
    {
        playerScore += score;
        earnedScore += score;
        congratulationDelay = Math.Max(congratulationDelay, delay);
        addScoresDelay = Math.Max(addScoresDelay, delay);
        congratulationLevel = earnedScore switch
        {
            >= 10000 => 3,
            >= 5000 => 2,
            >= 2500 => 1,
            _ => congratulationLevel,
        };
        mainFlow.InsertCallback(delay, AddScoreOf(score));
    }

    private Action AddScoreOf(int score) =>
        scoreAdders.TryGetValue(score, out var add) ? add : scoreAdders[score] = ScoreAdder(score);

    // Apart from the lookup, whose every call would otherwise make the closure's frame.
    private Action ScoreAdder(int score) => () => ui.AddScore(score);

    public int GetScoreForElementKind(M3ElementKind kind) => kind switch
    {
        M3ElementKind.Marble or M3ElementKind.Cherry or M3ElementKind.Trash or M3ElementKind.Box
            or M3ElementKind.Granite or M3ElementKind.Ground or M3ElementKind.Bush or M3ElementKind.Fireworks
            or M3ElementKind.IceCube or M3ElementKind.HoneyPot or M3ElementKind.Cupcake or M3ElementKind.StaticGranite
            or M3ElementKind.Mold or M3ElementKind.JellyCube or M3ElementKind.MatchAround => 60,
        M3ElementKind.Souvenir or M3ElementKind.BigSouvenir => 1000,
        M3ElementKind.IceBomb => 20,
        M3ElementKind.GoldGround => 500,
        M3ElementKind.EvoBomb2 => 250,
        M3ElementKind.EvoBomb3 => 500,
        M3ElementKind.EvoBomb4 => 750,
        M3ElementKind.Spring or M3ElementKind.Kite or M3ElementKind.Lightning => 500,
        _ => 0,
    };

    public int GetScoreForElementBlocker(M3ElementBlockerKind kind) => kind switch
    {
        M3ElementBlockerKind.Chain or M3ElementBlockerKind.Ice or M3ElementBlockerKind.Vine
            or M3ElementBlockerKind.Jelly => 60,
        _ => 0,
    };

    public int GetScoreForCellBlocker(M3CellBlockerKind kind) => kind switch
    {
        M3CellBlockerKind.Snow or M3CellBlockerKind.Honey => 500,
        M3CellBlockerKind.Slime => 40,
        _ => 0,
    };

    public double ElementBoosterChargeValue(M3Element element) => element.kind switch
    {
        M3ElementKind.EvoBomb2 => 600,
        M3ElementKind.EvoBomb3 => 900,
        M3ElementKind.EvoBomb4 => 1200,
        _ => 0,
    };

    public bool NeedToDisplayScoreForElement(M3Element element) =>
        element.kind is M3ElementKind.Marble or M3ElementKind.GoldGround;

    /// <summary>Call before the element loses its life: gold only pays for the hit that digs it out.</summary>
    private void ScoreHit(LandedHit hit)
    {
        bool isStillBuried = hit.Element is { kind: M3ElementKind.GoldGround, lives: > 1 };
        int score = GetScoreForElementKind(isStillBuried ? M3ElementKind.Ground : hit.Element.kind);
        ScoreEarnedThisLoop(score, hit.DamageDelay);
        if (NeedToDisplayScoreForElement(hit.Element))
        {
            Vector2 shownAt = hit.Type == M3DamageType.Kite
                ? GenerateScorePosition(hit.Row, hit.Col)
                : GenerateScorePosition(hit.Damage.scoreRow, hit.Damage.scoreCol);
            ShowScoreAt(hit.DamageDelay, shownAt, BoardPoint(hit.Cell), score);
        }
    }

    // One small record a shown score and a callback made once: it must not hold the hit, which the damage queue fills
    // anew once it has landed.
    private void ShowScoreAt(float delay, Vector2 shownAt, Vector2 source, int score) =>
        mainFlow.InsertCallback(delay, ShownScore.Show, new ShownScore(ui, shownAt, source, score, delay));

    private sealed record ShownScore(MatchUIBase Ui, Vector2 At, Vector2 Source, int Score, float Delay)
    {
        public static readonly Action<ShownScore> Show = static shown =>
            shown.Ui.ShowScore(shown.At, shown.Source, shown.Score, shown.Delay);
    }
}
