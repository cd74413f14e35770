/*
 * Drives a board through whole turns and stops at the first rule it breaks. Play settles the
 * board, then repeats MakeMove until the level ends or the turns run out. Each turn checks the
 * invariants, marks the board, uses a booster or plays the best-scored move, then checks again
 * against the mark. The mark must be taken before the board is touched, since the closing check
 * compares with it. One seeded random source feeds the choices, so their order matters for
 * repeating a run.
 */
namespace Quillbrook.Support.Board;

/// <summary>Plays a board through the pointer, and fails as soon as the board breaks one of its invariants.</summary>
/// <param name="seed">Of the bot's own choices; the rules' random source is never touched.</param>
public sealed class Bot(BoardDriver board, BotStyle style = BotStyle.GoalSeeking, int seed = 1)
{
    /// <summary>
    /// Weights added per element hit, on top of 1 for the hit itself; see WorthOf.
    /// </summary>
    private const int GoalWorth = 10;
    private const int ObstacleWorth = 4;
    private const int BonusWorth = 6;

    /// <summary>How long a view may go on playing the destruction of its element after the turn has ended.</summary>
    private const float LongestDestructionSeconds = 3;

    private static readonly M3BoosterKind[] Boosters =
        [M3BoosterKind.Shovel, M3BoosterKind.Lightning, M3BoosterKind.Cross, M3BoosterKind.Shuffle];

    private readonly Random random = new(seed);
    private readonly MoveFinder finder = new(board.Engine);
    private MoveStart? start;

    /// <summary>The share of turns on which a random booster is used in place of a move.</summary>
    public double BoosterChance { get; init; }

    /// <summary>
    /// Counts booster turns too, and goes up before the closing check.
    /// </summary>
    public int MovesMade { get; private set; }

    private M3EngineLine Engine => board.Engine;

    /// <summary>Plays until the level ends or the moves are made; true when the level is won.</summary>
    public bool Play(int maxMoves = 500)
    {
        board.Settle();
        for (int i = 0; i < maxMoves && !board.IsWon && !board.IsLost; i++)
        {
            MakeMove();
        }

        // False covers both a lost level and one still open after maxMoves turns.
        return board.IsWon;
    }

    /// <summary>Takes one turn and waits for its end.</summary>
    public void MakeMove()
    {
        // Kept from before the turn, because a failure is reported after the board has changed.
        string before = board.Rows;
        string action = "looking for a move";
        try
        {
            BoardInvariants.Check(Engine);
            start = BoardInvariants.Mark(Engine);
            // A chance of 0 never passes, as the draw is never below 0. When ChooseBooster finds
            // no target it returns null, the pattern fails and an ordinary move is played.
            if (random.NextDouble() < BoosterChance && ChooseBooster() is var (kind, target))
            {
                action = $"{kind} on {target}";
                board.UseBooster(kind, target.Row, target.Column);
            }
            else
            {
                var move = ChooseMove();
                action = $"the move {move}";
                PlayCounted(move);
            }

            MovesMade++;
            if (board.IsPlayerTurn)
            {
                // The closing check reports views whose element has left the board, so they get
                // time to finish first.
                LetDestructionsPlayOut();
                BoardInvariants.Check(Engine, start);
            }
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            throw new InvalidOperationException(
                $"Turn {MovesMade}, {action}: {failure.Message}\nBefore:\n{before.Replace('|', '\n')}", failure);
        }
    }

    public Move ChooseMove()
    {
        var moves = finder.FindAll();
        if (moves.Count == 0)
        {
            throw new InvalidOperationException("It is the player's turn, but there is no move.");
        }

        // MaxBy keeps the first of equal moves, so shuffling lets the seed break ties; it also
        // makes moves[0] a random pick.
        moves.Shuffle(random);
        return style == BotStyle.Random ? moves[0] : moves.MaxBy(WorthOf)!;
    }

    private void LetDestructionsPlayOut()
    {
        // At 60 frames a second this allows 180 steps. Running out throws nothing here; the check
        // that follows reports the views that remain.
        for (var frames = 0; frames < LongestDestructionSeconds * board.Host.FrameRate; frames++)
        {
            if (!BoardInvariants.HasDepartingViews(Engine))
            {
                return;
            }

            board.Host.Step();
        }
    }

    private void PlayCounted(Move move)
    {
        // A played move must raise the turn count by exactly one, unless it changed the tier or
        // ended the level. Boosters do not pass through here.
        var before = (M3EngineLine.TierIndex, Engine.turnsMaked);
        board.Play(move);
        if (M3EngineLine.TierIndex == before.TierIndex && !board.IsWon && !board.IsLost
            && Engine.turnsMaked != before.turnsMaked + 1)
        {
            throw new InvalidOperationException($"It counted as {Engine.turnsMaked - before.turnsMaked} moves.");
        }
    }

    private (M3BoosterKind Kind, Position Target)? ChooseBooster()
    {
        var kind = Boosters[random.Next(Boosters.Length)];
        var targets = Engine.EnumerateElements().Where(target => Engine.ElementCanBeTargetOfBooster(target, kind)).ToList();
        return targets.Count == 0 ? null : (kind, targets[random.Next(targets.Count)].Position);
    }

    private float WorthOf(Move move)
    {
        var hit = Engine.ElementsAt(move.Hits).ToList();
        // Except also drops repeats, so a neighbour of two hit cells counts once.
        var beside = Engine.matchStrategyType == MatchStrategyType.Line
            ? []
            : Engine.ElementsAt(move.Hits.SelectMany(at => at.Sides()).Except(move.Hits))
                .Where(Engine.IsElementDamagableByNearby);
        bool hasHoney = move.Hits.Any(at => Engine.HasHoney(at.Row, at.Column, 0f));
        int marblesForBonus = Engine.matchStrategyType == MatchStrategyType.Swap ? 4 : 5;
        bool firesBonus = Engine.ElementsAt(move.Cells).Any(element => Engine.ElemKindIsExplosiveBonus(element.kind));
        // In Swap mode 3 hits add 0, 4 add 6 and 5 add 12; otherwise the first 6 comes at 5 hits.
        // Moves that set off an existing bonus get none of this.
        int bonus = firesBonus ? 0 : BonusWorth * Math.Max(0, move.Hits.Length - marblesForBonus + 1);

        // Of equal moves the lowest stirs the board most.
        return bonus + hit.Concat(beside).Sum(element => WorthOf(element, hasHoney)) + (move.Cells[0].Row * 0.1f);
    }

    private int WorthOf(M3Element element, bool hasHoney)
    {
        if (!Engine.CanDamageCellAt(element.row, element.col))
        {
            return 0;
        }

        // A blocked element serving one unfinished goal scores 1 + 10 + 4 = 15.
        int goals = Engine.Tasks.Count(goal => !goal.Value.IsFinished && Serves(element, hasHoney, goal.Key, goal.Value));
        bool isObstacle = element.blocker != null || M3DataHelper.KindIsSelfBlocker(element.kind);
        return 1 + (goals * GoalWorth) + (isObstacle ? ObstacleWorth : 0);
    }

    /// <summary>
    /// Topaz and Worm goals count a hit only where a cell blocker still lies over something buried.
    /// For souvenirs, a hit anywhere below one in its column also counts, as clearing there can
    /// bring it down.
    /// </summary>
    private bool Serves(M3Element element, bool hasHoney, M3TaskKind kind, M3Task task) => kind switch
    {
        M3TaskKind.Topaz or M3TaskKind.Worm =>
            Engine.GetCellAt(element.Position) is { topaz: not null, blocker: not null },
        M3TaskKind.Souvenir => Engine.IsElementForSouvenirTask(element) || Engine.EnumerateElements().Any(other =>
            other.col == element.col && other.row < element.row
            && other.kind is M3ElementKind.Souvenir or M3ElementKind.BigSouvenir or M3ElementKind.BigSouvenirFiller),
        _ => Engine.IsElementForTask(element, hasHoney, kind, task),
    };
}
