/*
 * Runs the tier check over a long table of small tiers, each differing in its goals and in what
 * could bring the thing they count. One test builds every case through its local `Expect`, which
 * makes the tier, asks for a problem and notes any answer that differs from the expected one. The
 * helpers at the end set goal slots, put a piece on the board or connect a spawner. Mismatches are
 * gathered and reported together, so one wrong case does not hide the others.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class UnwinnableGoalTests
{
    /// <summary>
    /// Five colours, so that four remain for the tier when the colour under test is one of them.
    /// </summary>
    private static readonly M3Color[] Plain = [M3Color.Marble3, M3Color.Marble9, M3Color.Marble4, M3Color.Marble7, M3Color.Marble5];

    /// <summary>Every colour that a goal may count, the coin and the firefly among them.</summary>
    private static readonly M3Color[] GoalColors =
        [.. new[] { M3Color.Marble1, M3Color.Coin }.Concat(M3TaskHolder.marbleColors).Distinct()];

    /// <summary>
    /// Walks every goal kind and every goal colour: the same kind twice, the same colour in two slots, a colour or a
    /// piece that the tier never shows, and the same colour or piece brought by each thing that can bring it. Each case
    /// must be refused exactly when the goal could never be met, with a message that names the tier and the colour or
    /// the goal.
    /// </summary>
    [Fact]
    public void A_goal_that_could_never_be_met_is_refused_and_one_that_could_is_not()
    {
        List<string> wrong = [];
        // A null `refusal` means that the tier must be accepted. Otherwise the message must start
        // with "Tier 1: " and contain every word given, in the same case.
        void Expect(string name, Action<M3Tier> edit, string[]? refusal, M3LevelKind levelKind = M3LevelKind.Main)
        {
            // The roulette gets three by three cells and no refill, other levels three rows of
            // four. Both have the cells (1, 1) and (0, 1) that the helpers use. The colours start
            // empty, because each edit sets its own.
            var tier = new TestTier(levelKind == M3LevelKind.Roulette ? "? ? ?|? ? ?|? ? ?" : "? ? ? ?|? ? ? ?|? ? ? ?")
            {
                Colors = "",
                Refill = levelKind != M3LevelKind.Roulette,
                Edit = edit,
            };
            var problem = TierCheck.FindProblem(TestTier.ToLevel(tier), levelKind);
            bool right = refusal == null
                ? problem == null
                : problem != null && problem.StartsWith("Tier 1: ", StringComparison.Ordinal)
                    && refusal.All(word => problem.Contains(word, StringComparison.Ordinal));
            if (!right)
            {
                wrong.Add($"{name}: {(refusal == null ? "played" : "refused naming " + string.Join(", ", refusal))}, "
                    + $"but {problem ?? "played"}");
            }
        }

        foreach (var kind in M3TaskHolder.taskKinds.Where(kind => kind != M3TaskKind.PseudoMarble && !kind.IsAutomaticGoal()))
        {
            Expect($"two {kind} goals", tier =>
            {
                // Spreading makes a new list for each tier, so colours added later never reach the
                // shared array.
                tier.colors = [.. Plain];
                Goals(tier, (kind, M3Color.None), (kind, M3Color.None));
            }, [$"kind {kind}"]);
        }

        // What a piece goal counts comes only from the board or a spawner; bonuses are made by moves, and the rest
        // either count the board themselves or are cut to it.
        foreach (var kind in M3TaskHolder.taskKinds.Where(kind => kind != M3TaskKind.PseudoMarble))
        {
            // Slot 1 holds a marble goal that the colours already satisfy, so a refusal can only
            // come from the kind in slot 2.
            Action<M3Tier> Goal(Action<M3Tier> brings) => tier =>
            {
                tier.colors = [.. Plain];
                Goals(tier, (M3TaskKind.MarbleOne, Plain[0]), (kind, M3Color.None));
                brings(tier);
            };
            bool isPiece = kind is M3TaskKind.Box or M3TaskKind.Trash or M3TaskKind.Granite or M3TaskKind.Fireworks
                or M3TaskKind.ColorizedBlocker or M3TaskKind.Ice;
            // With nothing to bring it, a piece goal must be refused by name, such as "goal Box",
            // while the other kinds must pass.
            Expect($"a {kind} goal with nothing that brings it", Goal(_ => { }), isPiece ? [$"goal {kind}"] : null);
            if (!isPiece)
            {
                continue;
            }

            var piece = kind.ToElementKind();
            Expect($"a {kind} goal with one on the board", Goal(tier => Place(tier, piece, M3Color.None)), null);
            if (kind != M3TaskKind.ColorizedBlocker)
            {
                // An ice cube spawner drops bare cubes when nothing is frozen in them.
                var frozen = kind == M3TaskKind.Ice ? M3SpawnKind.Empty : M3SpawnKind.None;
                // Five pieces, one after each run of two marbles.
                var dropped = new M3SpawnHolder(piece.ToSpawnKind(M3Color.None, 1), frozen, 5, 2);
                Expect($"a {kind} goal with a spawner that drops it", Goal(tier => UseSpawner(tier, dropped)), null);
            }
        }

        // No ice cube is needed: a marble under an ice cover is enough for the goal.
        Expect("an ice goal with an ice cover on the board", tier =>
        {
            tier.colors = [.. Plain];
            Goals(tier, (M3TaskKind.Ice, M3Color.None));
            Place(tier, M3ElementKind.Marble, Plain[0]).blocker =
                new M3ElementBlocker { elemBlockerKind = M3ElementBlockerKind.Ice, lives = 1 };
        }, null);
        Expect("an ice goal with an ice bomb, which freezes what is around it", tier =>
        {
            tier.colors = [.. Plain];
            Goals(tier, (M3TaskKind.Ice, M3Color.None));
            Place(tier, M3ElementKind.IceBomb, Plain[0]).timerValue = 3;
        }, null);
        Expect("an ice goal with a spawner of frozen marbles", tier =>
        {
            tier.colors = [.. Plain];
            Goals(tier, (M3TaskKind.Ice, M3Color.None));
            UseSpawner(tier, new M3SpawnHolder(M3SpawnKind.Ice1, M3SpawnKind.MarbleRandom, 5, 2));
        }, null);
        // What is frozen inside the dropped ice counts as brought too, not just the ice itself.
        Expect("a trash goal with a spawner of frozen trash", tier =>
        {
            tier.colors = [.. Plain];
            Goals(tier, (M3TaskKind.Trash, M3Color.None));
            UseSpawner(tier, new M3SpawnHolder(M3SpawnKind.Ice1, M3SpawnKind.Trash2, 5, 2));
        }, null);

        foreach (var color in GoalColors)
        {
            // Refusals name a colour by its animal in lower case, and the comparison minds the
            // case.
            string animal = M3DataHelper.AnimalOf(color).ToLowerInvariant();
            var spawned = new M3SpawnHolder(M3ElementKind.Marble.ToSpawnKind(color, 1), M3SpawnKind.None, 5, 2);
            var frozen = new M3SpawnHolder(M3SpawnKind.Ice2, spawned.kind, 5, 2);
            // The goal's colour is taken out of the tier's colours, so that only `brings` can show
            // it. `brings` runs last because it may add to the colours or replace the goals set
            // before it.
            Action<M3Tier> Goal(Action<M3Tier> brings) => tier =>
            {
                tier.colors = [.. Plain.Where(other => other != color).Take(4)];
                Goals(tier, (M3TaskKind.MarbleOne, color));
                brings(tier);
            };

            Expect($"{color} among the colours", Goal(tier => tier.colors.Add(color)), null);
            Expect($"{color} placed", Goal(tier => Place(tier, M3ElementKind.Marble, color)), null);
            Expect($"{color} placed in ice", Goal(tier => Place(tier, M3ElementKind.Marble, color).blocker =
                new M3ElementBlocker { elemBlockerKind = M3ElementBlockerKind.Ice, lives = 2 }), null);
            Expect($"{color} left by an ice bomb", Goal(tier => Place(tier, M3ElementKind.IceBomb, color).timerValue = 3), null);
            // Not every colour has to yield a usable spawner; the spawner cases are left out for
            // one that does not.
            if (spawned.IsValid)
            {
                Expect($"{color} dropped by a spawner", Goal(tier => UseSpawner(tier, spawned)), null);
                Expect($"{color} frozen in a spawner's ice", Goal(tier => UseSpawner(tier, frozen)), null);
                // The spawner is filled in, but no cell has its level, so nothing would ever drop
                // and the goal must be refused.
                Expect($"{color} in a spawner that no cell uses", Goal(tier => tier.spawner1 = spawned), [animal, "goal 1"]);
            }

            Expect($"{color} never shown", Goal(_ => { }), [animal, "goal 1"]);
            // Here the tier's own colours do not decide: Marble1 and the chameleon are refused,
            // and every other goal colour passes though nothing brings it.
            Expect($"{color} in a roulette, which shows the coin and any animal", Goal(_ => { }),
                color == M3Color.Marble1 || color == M3Color.Chameleon ? [animal] : null, M3LevelKind.Roulette);
            // The two slots differ in kind, and the colour is among the tier's colours, so the
            // repeated colour is all that can be refused.
            Expect($"{color} twice", Goal(tier =>
            {
                tier.colors.Add(color);
                Goals(tier, (M3TaskKind.MarbleOne, color), (M3TaskKind.MarbleTwo, color));
            }), [animal, "goals 1 and 2"]);
            // The middle goal has another colour that the tier does show, so the check has to
            // compare slots that are not neighbours and name 1 and 3.
            Expect($"{color} in the first and last slots", Goal(tier =>
            {
                tier.colors.Add(color);
                Goals(tier, (M3TaskKind.MarbleOne, color), (M3TaskKind.MarbleTwo, Plain.First(other => other != color)),
                    (M3TaskKind.MarbleThree, color));
            }), [animal, "goals 1 and 3"]);

            // A chameleon can serve in a figure of another colour, as the second case below
            // expects, so it gets no figure cases of its own.
            if (color != M3Color.Chameleon)
            {
                Action<M3Tier> Figure(Action<M3Tier> brings) => tier =>
                {
                    tier.colors = [.. Plain.Where(other => other != color).Take(4)];
                    (tier.tetrisLineCount, tier.tetrisLineColor) = (2, color);
                    brings(tier);
                };
                Expect($"a figure of {color} among the colours", Figure(tier => tier.colors.Add(color)), null);
                Expect($"a figure of {color}, made of chameleons", Figure(tier => Place(tier, M3ElementKind.Marble, M3Color.Chameleon)), null);
                // A figure has no slot number, so the message must name TetrisLine instead.
                Expect($"a figure of {color} never shown", Figure(_ => { }), [animal, "TetrisLine"]);
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// Writes the goals into the tier's slots from the first on, each with a target of 5. Zip stops
    /// at the shorter list, so slots beyond the goals given keep what they had, and a second call
    /// overwrites only the leading ones.
    /// </summary>
    private static void Goals(M3Tier tier, params (M3TaskKind Kind, M3Color Color)[] goals)
    {
        M3TaskHolder[] slots = [tier.task1, tier.task2, tier.task3];
        foreach (var (slot, (kind, color)) in slots.Zip(goals))
        {
            (slot.kind, slot.color, slot.target) = (kind, color, 5);
        }
    }

    /// <summary>
    /// Replaces whatever is at (1, 1) and returns the new element, so that the caller can add a
    /// cover or a timer. Its row and column must match its place in the array.
    /// </summary>
    private static M3Element Place(M3Tier tier, M3ElementKind kind, M3Color color) =>
        tier.elements[1, 1] = new M3Element { kind = kind, color = color, row = 1, col = 1 };

    /// <summary>
    /// Both steps are needed: the holder says what drops, and level 1 on a cell of the top row ties
    /// that cell to the first spawner.
    /// </summary>
    private static void UseSpawner(M3Tier tier, M3SpawnHolder spawner)
    {
        tier.spawner1 = spawner;
        tier.cells[0, 1]!.spawnerLevel = 1;
    }
}
