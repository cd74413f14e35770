/*
 * Opens the playable tiers of the level sets and the steps of the lessons, lets each run for a
 * moment and saves a picture of it. SetNames and LessonLevels feed the two theories; Set turns a
 * set's name into its kind, records and way of moving, and Tiers splits a record into levels of
 * one tier. The lesson theory goes through the steps with a GuidedPlay, whose Guide can be read
 * only after PackGame.Open has run Attach. It also switches the shared locale, which has to be put
 * back to English even when a check fails.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Visual.Tutorial.Prototypes;
using Quillbrook.Support.Board;
using Quorvi.Shared.I18N;

namespace Quillbrook.Board.Tests.Levels;

/// <summary>
/// The opening board of every shipped level and every lesson step, left under artifacts/screens/levels for the eye.
/// The host fails a picture on any missing sprite or a logged warning, so each also proves that its level opens clean.
/// </summary>
public sealed class LevelSheetTests
{
    private const int Seed = 1;

    // Long enough for the marbles' show and the guide's fade and first tap of the hand.
    private const float Linger = 1.2f;

    private static readonly string[] Languages = ["English", "Russian"];

    private static readonly string LibraryFolder = Path.Combine(Repository.Root, "content", "levels", "library");

    public static TheoryData<string> SetNames => [.. PackGame.Sets.Select(set => set.Set), "library"];

    /// <summary>
    /// Only levels with at least one step are given, so the lesson theory never meets one with
    /// nothing to show.
    /// </summary>
    public static TheoryData<int> LessonLevels =>
        [.. Enumerable.Range(0, PackGame.Pack.Default.Length).Where(index => Lesson(index).Count > 0)];

    [Theory]
    [MemberData(nameof(SetNames))]
    public void Each_tier_of_each_level_opens_to_a_settled_board(string set)
    {
        var (kind, records, mode) = Set(set);
        using var board = new BoardFixture(mode, Seed, frameRate: 10);
        for (int index = 0; index < records.Length; index++)
        {
            var tiers = Tiers(records[index]);
            Assert.NotEmpty(tiers);
            // The number counts playable tiers, not places in the record: when only the first and
            // third can be played, the third is pictured as tier 2.
            foreach (var (tier, number) in tiers.Select((tier, number) => (tier, number + 1)))
            {
                (board.Manager.LevelKind, board.Manager.LevelIndex) = (kind, index);
                board.Open(PackGame.Build(tier));
                board.Host.Run(Linger);

                Assert.True(board.IsPlayerTurn, $"{set} level {index + 1} tier {number} did not come to the first turn.");
                Assert.Empty(board.Host.Warnings);
                board.Host.Screenshot($"levels/{set}-{index + 1:000}-tier{number}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(LessonLevels))]
    public void Each_lesson_step_shows_its_shade_holes_hand_and_text_in_both_languages(int index)
    {
        foreach (string language in Languages)
        {
            Localization.Required.SetLocale(language);
            try
            {
                var guided = new GuidedPlay();
                using var board = PackGame.Open("default", index, MatchStrategyType.Swap, Seed, guided.Attach);
                // TakeTurn at the end of the body brings the next step, and the loop ends when the
                // guide has none left.
                for (int step = 1; guided.Guide!.CurrentTutorial is { } shown; step++)
                {
                    board.Host.Run(Linger);

                    Assert.True(guided.Guide.IsBlackoutShown, $"Step {step} has no shade.");
                    Assert.False(string.IsNullOrWhiteSpace(guided.Guide.BubbleText.Text), $"Step {step} has no text.");
                    // A text equal to its key would be one that was never looked up in the locale.
                    Assert.NotEqual(shown.tutorialText, guided.Guide.BubbleText.Text);
                    board.Host.Screenshot($"levels/lesson-{index + 1:000}-step{step}-{language.ToLowerInvariant()}");
                    guided.TakeTurn(board);
                }

                // The loop alone would also pass for a lesson that stopped early or never began,
                // so the steps shown are counted against the shipped ones.
                Assert.Equal(Lesson(index).Count, guided.StepsShown.Count);
                Assert.Empty(board.Host.Warnings);
            }
            finally
            {
                Localization.Required.SetLocale("English");
            }
        }
    }

    /// <summary>The editor's library holds what only the chain mode plays, and is shown in it.</summary>
    private static (M3LevelKind Kind, M3LevelModel[] Records, MatchStrategyType Mode) Set(string set)
    {
        if (set == "library")
        {
            // Sorted, so that a file's index, and with it the name of its picture, does not hang
            // on the order the file system gives.
            var records = Directory.GetFiles(LibraryFolder, "*.json").Order()
                .Select(path => LevelJson.Read<M3LevelModel>(File.ReadAllText(path)));
            return (M3LevelKind.Main, [.. records], MatchStrategyType.Line);
        }

        var (_, kind, levels) = PackGame.Sets.Single(entry => entry.Set == set);
        return (kind, levels, MatchStrategyType.Swap);
    }

    /// <summary>Each playable tier, as a level of its own so that it opens as the first.</summary>
    private static List<M3LevelModel> Tiers(M3LevelModel record)
    {
        // Playability is judged on the built tier, while the level handed back is made from the
        // record's own tier, since the caller builds it again.
        var built = PackGame.Build(record);
        return
        [
            .. new[] { (built.firstTier, record.FirstTier), (built.secondTier, record.SecondTier), (built.thirdTier, record.ThirdTier) }
                .Where(pair => M3EngineLine.IsTierPlayable(pair.Item1))
                .Select(pair =>
                {
                    // Both the record and the tier are cloned, so the record itself keeps its
                    // tiers for the next pair.
                    var alone = record.Clone();
                    (alone.FirstTier, alone.SecondTier, alone.ThirdTier) = (pair.Item2!.Clone(), null, null);
                    return alone;
                }),
        ];
    }

    private static IReadOnlyList<object> Lesson(int index) =>
        TutorialPrototypes.LoadTutorials().TryGetTierTutorialSequence(index, 0, out var steps) ? [.. steps] : [];
}
