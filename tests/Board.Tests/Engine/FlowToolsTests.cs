/*
 * Checks the ways of changing a board outside ordinary moves: boosters chosen before the level,
 * testers' keys and cheats, the removing mode, the roulette, a charged character's strike and
 * fireflies. Tests set up the manager or config first, then open the tier, because opening is
 * where boosters, level kind and character take effect. Input goes through the host or straight to
 * the engine, and the board is settled or run for a while before its text is read. Several tests
 * also check that the turn counter stays at zero, since these tools must not cost a move.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Platform.Input;
using Quillbrook.Support.Board;
using static Quillbrook.Board.Engine.M3EngineLine;

namespace Quillbrook.Board.Tests.Engine;

/// <summary>Pre-level boosters, the testers' cheats and the roulette.</summary>
public sealed class FlowToolsTests
{
    /// <summary>
    /// Swapping (0, 2) with (0, 3) would line up three reds, so the board has a move from the
    /// start.
    /// </summary>
    private const string ThreeReds = "R R G R|G B Y B|Y P B P";

    [Fact]
    public void Pre_level_boosters_wait_in_order_until_there_are_marbles_enough_for_them()
    {
        using var board = new BoardFixture();
        board.Preboosters.AddRange([PreboosterType.SpawnLineAndBomb, PreboosterType.SpawnLightning]);

        // One marble among boxes, with no refill, leaves no room for the boosters. They must stay
        // pending in the order chosen, and none may be reported as used.
        board.Open(new TestTier("box box box|box R box") { Refill = false, Colors = "RGB", Goals = "box:5" });

        Assert.Empty(board.Manager.PreboostersUsed);
        Assert.Equal([PreboosterType.SpawnLineAndBomb, PreboosterType.SpawnLightning], board.Engine.pendingPreboosters);
    }

    [Fact]
    public void A_pre_level_lightning_lands_on_a_marble_before_the_first_move_and_costs_none()
    {
        using var board = new BoardFixture();
        board.Preboosters.AddRange([PreboosterType.SpawnLightning, PreboosterType.DoubleKites]);

        // Only marbles that the level has not placed itself take them.
        board.Open(new TestTier("? ? ? ?|? ? ? ?|? ? ? ?") { Refill = false, Goals = "G:30" });

        // The order of use differs from the order chosen: the double kites, which need no marble,
        // come before the lightning.
        Assert.Equal([PreboosterType.DoubleKites, PreboosterType.SpawnLightning], board.Manager.PreboostersUsed);
        Assert.Equal(1, board.Count(M3ElementKind.Lightning));
        Assert.True(board.Engine.doubleKites);
        // No turn is counted, and the limit is still the 30 that a TestTier has when Moves is not
        // set.
        Assert.Equal((0, 30), (board.Engine.turnsMaked, board.Engine.GetTurnLimit));
    }

    [Fact]
    public void A_pre_level_bonus_that_replaces_a_marble_of_a_ready_line_is_not_struck_as_part_of_it()
    {
        // The line stands as a cascade leaves it: found by the swap mode, not yet resolved.
        using var board = BoardFixture.Play(new TestTier("? ? ? ?|G B Y B|Y P B P") { Refill = false, Goals = "G:30" });
        var engine = board.Engine;
        // Colouring all four marbles alike makes the whole top row a line. These are also the
        // board's only randomly placed marbles, so the lightning has to land inside that line.
        Array.ForEach([board[0, 0]!, board[0, 1]!, board[0, 2]!, board[0, 3]!], marble => marble.color = M3Color.Marble3);
        // Lets the swap mode find the line before the booster arrives. Without this call there
        // would be no found line that could strike the lightning.
        engine.GetStartegy.OnElementsChanged(engine.elements);

        engine.EnqueuePrebooster(PreboosterType.SpawnLightning);
        engine.HandlePreboosters(0);
        // Settling resolves the waiting line. A lightning still counted as part of it would be
        // gone afterwards, and the count would be 0.
        board.Settle();

        Assert.Equal(1, board.Count(M3ElementKind.Lightning));
    }

    /// <summary>
    /// W wins and L loses when cheats are allowed; with cheats off neither key has an effect, and
    /// the stars and the lose reason stay at their defaults.
    /// </summary>
    [Theory]
    [InlineData(true, Key.W, true, false)]
    [InlineData(true, Key.L, false, true)]
    [InlineData(false, Key.W, false, false)]
    [InlineData(false, Key.L, false, false)]
    public void The_testers_keys_win_or_lose_at_once_only_where_cheats_are_allowed(
        bool allowed, Key key, bool won, bool lost)
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:30" });
        board.Manager.AllowsCheats = allowed;

        board.Host.PressKey(key);
        board.Host.Step(2);

        Assert.Equal((won, lost), (board.IsWon, board.IsLost));
        Assert.Equal(won ? 3 : 0, board.Engine.AcquiredStarsCount);
        Assert.Equal(lost ? M3LoseReasone.CheatLoose : M3LoseReasone.None, board.Engine.loseReasone);
    }

    [Theory]
    [InlineData(MatchStrategyType.Swap)]
    [InlineData(MatchStrategyType.Tap2)]
    [InlineData(MatchStrategyType.Line)]
    public void While_left_control_is_held_a_click_takes_a_piece_off_the_board_in_every_way_of_moving(MatchStrategyType mode)
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:30", Refill = false }, mode);
        board.Manager.AllowsCheats = true;
        // The piece and the count are taken before the click. The piece is later looked up as an
        // object, not by its cell, because others may have moved into that cell.
        var (taken, pieces) = (board[1, 1], board.Engine.EnumerateElements().Count());

        // The key goes down and the host steps once before the click, so that the engine sees the
        // key as held when the click arrives.
        InputQueue.KeyDown(Key.LeftControl);
        board.Host.Step();
        board.Click(1, 1);
        InputQueue.KeyUp(Key.LeftControl);
        board.Settle();

        Assert.DoesNotContain(taken, board.Engine.EnumerateElements());
        // With refill off nothing replaces the piece, so the count must drop by exactly one.
        Assert.Equal(pieces - 1, board.Engine.EnumerateElements().Count());
        Assert.Equal(0, board.Engine.turnsMaked);
    }

    [Fact]
    public void Repeated_cheats_on_one_marble_cycle_through_the_springs_back_to_a_marble()
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:30" });
        List<string> seen = [];

        for (int i = 0; i < 3; i++)
        {
            // The cell is read again on each pass, because the cheat may have put another piece
            // there. The passes give a vertical spring, a horizontal spring and then a marble.
            board.Engine.CheatBonus(board[2, 0], M3ElementKind.Spring);
            board.Settle();
            seen.Add(Notation.Write(board[2, 0]));
        }

        Assert.Equal(["vspring", "hspring"], seen[..2]);
        Assert.Equal(M3ElementKind.Marble, board[2, 0]?.kind);
        // The marble that ends the cycle must have a colour, or it could not be matched.
        Assert.NotEqual(M3Color.None, board[2, 0]?.color);
    }

    [Fact]
    public void While_the_removing_mode_is_on_taps_empty_cells_and_its_end_refills_them()
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:30" });

        board.Engine.StartRemovingMode();
        // The bottom row Y P B P becomes ". . B P": the gaps stay open while the mode is on, and
        // refilling waits for FinishRemovingMode.
        Assert.True(board.Engine.TryProcessRemove(board[2, 0]!));
        Assert.True(board.Engine.TryProcessRemove(board[2, 1]!));
        Assert.Equal(". . B P", board.Rows.Split('|')[2]);

        board.Engine.FinishRemovingMode();
        board.Settle();
        Assert.DoesNotContain(".", board.Rows);
        Assert.Equal(0, board.Engine.turnsMaked);
    }

    [Fact]
    public void A_roulette_spins_stops_on_a_result_and_pays_for_the_chains_in_it()
    {
        using var board = new BoardFixture(MatchStrategyType.Line);
        // The level kind has to be set before Open, which then accepts an empty board with no
        // colours and no moves.
        board.Manager.LevelKind = M3LevelKind.Roulette;
        board.Open(new TestTier(". . . . .|. . . . .|. . . . .") { Colors = "", Moves = 0, Refill = false });
        Assert.True(board.IsPlayerTurn);
        var colors = board.Engine.rouletteColors;
        // Five different symbols take part, with the coin first and Marble1 left out.
        Assert.Equal(5, colors.Distinct().Count());
        Assert.Equal(M3Color.Coin, colors[0]);
        Assert.DoesNotContain(M3Color.Marble1, colors);

        // The same button does three jobs depending on the state: the first click starts the spin,
        // the second asks it to stop, and the third leaves the level.
        board.Engine.RouletteBtnClick();
        Assert.Equal(M3GameState.RouletteStart, board.Engine.GameState);
        Assert.True(board.Manager.IsRoulettePlayed);
        board.Host.Run(1f);
        board.Engine.RouletteBtnClick();
        board.Host.RunUntil(() => board.Engine.GameState == M3GameState.RouletteStop);
        // The stop state is reached before the result is complete, so the test runs on for three
        // seconds before it reads lines, cells and prize.
        board.Host.Run(3f);

        Assert.Equal(board.Manager.RouletteLinesCount, board.Engine.rouletteLines.Count);
        Assert.DoesNotContain(".", board.Rows);
        Assert.Equal(board.Engine.GetRouletteCoinsPrize(), board.Screen.RoulettePrize);
        board.Engine.RouletteBtnClick();
        Assert.Equal(nameof(DummyManager.ExitLevel), board.Manager.Exit);
        // The prize shown on the screen is the amount credited as collected coins.
        Assert.Equal(board.Screen.RoulettePrize, board.Engine._coinsCollected);
    }

    [Fact]
    public void The_roulette_result_does_not_depend_on_how_long_the_columns_spin()
    {
        // Each call builds its own fixture, so equal results need two things: both fixtures draw
        // alike, and the spinning itself uses up no draws that shape the result.
        Assert.Equal(SpinRoulette(0.5f), SpinRoulette(2.3f));

        static string SpinRoulette(float seconds)
        {
            using var board = new BoardFixture(MatchStrategyType.Line);
            board.Manager.LevelKind = M3LevelKind.Roulette;
            board.Open(new TestTier(". . . .|. . . .|. . . .") { Colors = "", Moves = 0, Refill = false });
            board.Engine.RouletteBtnClick();
            board.Host.Run(seconds);
            board.Engine.RouletteBtnClick();
            board.Host.RunUntil(() => board.Engine.GameState == M3GameState.RouletteStop);
            board.Host.Run(3f);
            return board.Rows;
        }
    }

    [Fact]
    public void A_charged_character_strikes_a_square_of_the_board_without_costing_a_move()
    {
        using var board = new BoardFixture();
        var helper = new LevelCharacter { Id = 7, Effect = LevelCharacterEffect.Damage2x2Area, ChargeCapacity = 5 };
        // The character list is filled before the level opens, since the level's assigned id is
        // looked up in it then.
        board.Config.LevelCharacters.Characters = [helper];
        var level = TestTier.ToLevel(new TestTier(ThreeReds) { Goals = "G:30", Refill = false });
        level.AssignedCharacter = 7;
        board.Open(level);
        Assert.Same(helper, board.Engine.CurrentCharacter);

        // Twelve destroyed bonuses exceed the capacity of 5, so the screen shows 5 and not 12. The
        // strike then empties the counter completely; the surplus of 7 is not kept.
        board.Engine.LevelCharacterCounter_DestroyedBonuses = 12;
        board.Engine.OnCharacterChargeChanged();
        Assert.True(board.Engine.HandleLevelCharacter(0f));
        board.Settle();

        Assert.Equal([5, 0], board.Screen.CharacterCharges);
        Assert.Equal(0, board.Engine.LevelCharacterCounter_DestroyedBonuses);
        Assert.Equal((0, 30), (board.Engine.turnsMaked, board.Engine.GetTurnLimit));
        // A 2x2 strike empties four cells, which stay visible as dots because refill is off.
        Assert.Equal(4, board.Rows.Count(cell => cell == '.'));

        // No character has the id 8, so the previous one must be cleared and not carried over into
        // the new level.
        level.AssignedCharacter = 8;
        board.Open(level);
        Assert.Null(board.Engine.CurrentCharacter);
    }

    [Fact]
    public void A_firefly_asked_for_a_random_power_gets_one_from_five_to_fifteen()
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:30" });

        // Two hundred draws make it practically certain that each of the eleven values turns up.
        // ToHashSet runs the lazy query, so the fireflies are spawned there, before the checks
        // below.
        var powers = Enumerable.Range(0, 200).Select(_ =>
        {
            // A power of -1 asks for a random one, which SpawnFirefly writes back into the same
            // object.
            var firefly = new Firefly { power = -1 };
            board.Engine.SpawnFirefly(Vector2.Zero, firefly, false);
            return firefly.power;
        }).ToHashSet();

        // Range takes a start and a count, so this is 5 to 15 with both ends included.
        Assert.Equal(Enumerable.Range(5, 11).ToHashSet(), powers);
        Assert.Equal(board.Engine.fireflyAppearDelay, board.Engine.fireflies[0].delay);
    }
}
