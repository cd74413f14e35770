using System.Collections;

namespace Quillbrook.Support.Board;

/// <summary>A screen that is all board panel, and keeps what the engine has asked it to show.</summary>
public sealed class TestScreen : DummyUI
{
    public int Score { get; private set; }

    /// <summary>Every score shown over a piece, with the flow time at which it was to be shown.</summary>
    public List<(int Score, float Delay)> ScoresShown { get; } = [];

    /// <summary>Every value that the move counter has shown.</summary>
    public List<int> MovesShown { get; } = [];

    public List<M3FlyingUIObject> FlyingObjects { get; } = [];

    public List<string> Effects { get; } = [];

    public List<M3BoosterKind> BoosterHints { get; } = [];

    public List<M3BoosterKind> ShopOffers { get; } = [];

    public int NoMovesNotices { get; private set; }

    /// <summary>Every charge that the level's character has shown.</summary>
    public List<int> CharacterCharges { get; } = [];

    public int Victories { get; private set; }

    public int RoulettePrize { get; private set; }

    public override Box GetBoardPanel() => Node.Box;

    public override Canvas GetCanvas() => Node.GetInParent<Canvas>()!;

    public override void AddScore(int score) => Score += score;

    public override void ShowScore(Vector2 scorePos, Vector2 partPos, int score, float showDelay) =>
        ScoresShown.Add((score, showDelay));

    public override void UpdateTurnLimit(int current, int delta) => MovesShown.Add(current);

    public override void ShowFlyingObject(M3FlyingUIObject flObj) => FlyingObjects.Add(flObj);

    public override void ShowEffect(string effectName, Camera camera, Vector2 position, M3Color color) =>
        Effects.Add(effectName);

    public override void ShowBoosterShopPopupCards(M3BoosterKind kind) => ShopOffers.Add(kind);

    public override void ShowNoMoves(Vector2 pos, float delay) => NoMovesNotices++;

    public override void SetCharacterCharge(int value) => CharacterCharges.Add(value);

    public override void ShowVictoryScreen() => Victories++;

    public override void AddRouletteScores(int scores) => RoulettePrize = scores;

    public override bool TryHighlightBoosterButton(M3BoosterKind kind)
    {
        BoosterHints.Add(kind);
        return true;
    }

    public override IEnumerator AddTurnsRoutine(int count, Action onAdd)
    {
        for (int i = 0; i < count; i++)
        {
            onAdd();
            yield return null;
        }
    }
}
