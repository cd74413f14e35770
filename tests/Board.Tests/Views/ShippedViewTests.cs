/*
 * Takes the views of the shipped config through a full life, from spawning over damage and
 * destruction back to the pool, and checks that a second use looks like the first. Prototypes
 * lists the views with a number of lives, Take sets one up on the sheet, UseUp wears it out, and
 * LookOf turns its appearance into text for comparison. Other tests check that life stages and
 * block quarters have distinct pictures and that the break-up effects end and return. The sheet
 * and the host come from the base class.
 */
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Board.Views.Destroy;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Platform.Pooling;
using Quillbrook.Platform.Tweening;

namespace Quillbrook.Board.Tests.Views;

/// <summary>Every prototype that the shipped board registers, taken from the pool, used up and taken again.</summary>
public sealed class ShippedViewTests : ViewSheet
{
    private const float Spacing = 1.4f;
    private const int Columns = 13;

    private readonly M3BoardConfig config;

    public ShippedViewTests()
        : base(1920, 1080) => config = BoardContent.CreateConfig();

    [Fact]
    public void Every_shipped_view_comes_back_from_the_pool_as_it_first_looked()
    {
        // Kinds without a view are dropped before numbering. The list is fixed here because both
        // passes must give each view the same index, which picks its place, its sort order and its
        // stored look.
        var views = Prototypes().Where(entry => entry.Prototype is not null).ToList();
        var firstLooks = new List<string>();
        foreach (var (index, (name, prototype, lives)) in views.Index())
        {
            var view = Take(prototype!, index, lives);
            // The look is read before UseUp, since that call changes tint, alpha and lives.
            firstLooks.Add(LookOf(view));
            UseUp(view, lives);
        }

        // One second covers the 0.3 s destruction of every view, and an empty sheet then means
        // that they all went back to the pool.
        host.Run(1);
        Assert.All(views, entry => Assert.Empty(sheet.Children));
        foreach (var (index, (name, prototype, lives)) in views.Index())
        {
            var again = Take(prototype!, index, lives);
            // The same arguments are used as in the first pass, so a difference must come from
            // something the reset left behind.
            Assert.Equal(firstLooks[index], LookOf(again));
            again.AnimateIdle(true);
        }

        host.Run(0.4f);
        host.Screenshot("sheet-shipped-views");
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Every_obstacle_shows_a_different_picture_at_each_of_its_lives()
    {
        foreach (var (kind, stages) in config.ElementsConfig.SpriteMap!.MapWithLives)
        {
            var pictures = stages.LivesSprite.Values.Select(sprite => sprite.Name).ToList();
            // Pictures are compared by sprite name, and the message lists the names so that a
            // repeated stage can be found.
            Assert.True(pictures.Distinct().Count() == pictures.Count, $"{kind}: {string.Join(", ", pictures)}");
        }
    }

    [Fact]
    public void The_four_quarters_of_a_match_around_block_are_four_pictures_at_every_life()
    {
        var prototype = config.ElementsConfig.BlockerSet!.Blockers[M3ElementKind.MatchAround].View!;
        // Four life values, 0 to 3, times four corners give the 16 names expected below. The last
        // four flags of UpdateVisual choose the corner.
        var pictures = new List<string?>();
        for (int lives = 0; lives <= 3; lives++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                var quarter = (MatchAroundView)ViewPool.Shared.Spawn(prototype, sheet);
                quarter.UpdateVisual(lives, false, false, false, false, corner == 0, corner == 1, corner == 2, corner == 3);
                pictures.Add(quarter.Body.Sprite?.Name);
                ViewPool.Return(quarter);
            }
        }

        Assert.Equal(16, pictures.Distinct().Count());
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Every_named_break_up_plays_to_its_end_and_goes_back_to_the_pool()
    {
        var names = new M3EffectsNames();
        string[] debris =
        [
            names.GraniteADestroy, names.GraniteBDestroy, names.GroundDestroy, names.IceDestroy, names.JellyDestroy,
            names.BushDestroy, names.FireworksDestroy, names.FireworksDamage, names.HoneyPotDestroy,
            names.HoneyPotCapDestroy, names.BoxZeroLivesDestroy, names.BoxOneLiveDestroy, names.BoxTwoLivesDestroy,
            names.BoxThreeLivesDestroy, names.Snow1Destroy, names.Snow2Destroy, names.HoneyDestroy, names.SlimeDestroy,
            names.RocketExplosion,
        ];
        var ended = new List<M3DestroyView>();
        // Each break-up is returned as it reports its end, so the empty sheet below depends on
        // this handler.
        M3DestroyView.On_DestroyAnimationFinished += view =>
        {
            ended.Add(view);
            ViewPool.Return(view);
        };

        var blockers = config.ElementsConfig.BlockerSet!;
        M3DestroyView?[] inSets =
        [
            .. config.ElementsConfig.BonusSet!.Bonuses.Values.Select(bonus => bonus.DestroyView),
            .. blockers.Blockers.Values.Select(obstacle => obstacle.DestroyView),
            .. blockers.ElementBlockers.Values.Select(cover => cover.DestroyView),
        ];
        // Kinds may share a break-up prototype and some have none, so empty entries and repeats
        // are removed before spawning.
        var prototypes = inSets.OfType<M3DestroyView>().Distinct().ToList();
        for (int round = 1; round <= 2; round++)
        {
            // ToList makes the chain run once. Left lazy, it would spawn and play a new set each
            // time the result was read.
            var playing = debris.Select(name => ViewPool.Shared.Spawn(name, sheet)?.Get<M3DestroyView>())
                .Concat(prototypes.Select(prototype => ViewPool.Shared.Spawn(prototype, sheet)))
                .Select((view, index) =>
            {
                // The index counts the named break-ups first and then those of the sets, which
                // tells which one is missing.
                Assert.True(view is not null, $"A break-up is missing: {index}");
                // Nine stand in a row, 2.1 units apart: index 10 is at column 1 and row 1, so at
                // (-6.3, 2.1).
                view.Node.LocalPosition = new Vector2(index % 9 - 4, 2 - index / 9) * 1.5f * Spacing;
                view.Node.LocalScale = new Vector2(1.2f);
                view.Play();
                return view;
            }).ToList();
            for (int frame = 1; frame <= 4; frame++)
            {
                host.Run(0.06f);
                host.Screenshot($"strip-break-ups-{round}-{frame}");
            }

            host.Run(1.5f);
            Assert.Equal(playing.ToHashSet(), ended.ToHashSet());
            Assert.Empty(sheet.Children);
            ended.Clear();
        }

        // The bombs play their own sounds, and there is no board here to play them.
        Assert.All(host.Warnings, warning => Assert.Contains("sound source", warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers sprite, colour and active state of each part, hidden parts included, but not
    /// position, scale or sort order. Parts named Stand are left out, so changes to them go
    /// unnoticed here.
    /// </summary>
    private static string LookOf(M3BaseView view) => string.Join('\n', view.Node
        .GetAllInChildren<SpriteRenderer>(includeInactive: true)
        .Where(part => part.Node.Name != "Stand")
        .Select(part => $"{part.Node.Name}: {part.Sprite?.Name} {part.Color} {part.Node.Active}"));

    /// <summary>
    /// The number is how many lives the view starts with in these tests: 3 for obstacles, 2 for
    /// covers and cell tiles, 1 for the rest. A view may be null, and the caller filters those out.
    /// </summary>
    private IEnumerable<(string Name, M3BaseView? Prototype, int Lives)> Prototypes()
    {
        var elements = config.ElementsConfig;
        foreach (var marble in elements.MarbleSet!.Marbles)
        {
            yield return (marble.Type.ToString(), marble.View, 1);
        }

        foreach (var (kind, bonus) in elements.BonusSet!.Bonuses)
        {
            yield return (kind.ToString(), bonus.View, 1);
        }

        var blockers = elements.BlockerSet!;
        foreach (var (kind, obstacle) in blockers.Blockers)
        {
            yield return (kind.ToString(), obstacle.View, 3);
        }

        foreach (var (kind, cover) in blockers.ElementBlockers)
        {
            yield return (kind.ToString(), cover.View, 2);
        }

        foreach (var (kind, tile) in blockers.CellBlockers)
        {
            yield return (kind.ToString(), tile.View, 2);
        }

        yield return ("Heart", elements.HeartView, 1);
        foreach (var topaz in elements.TopazesSet!.Topazes.Concat(elements.WormsSet!.Topazes))
        {
            yield return ($"{topaz.View?.Node.Name}", topaz.View, 1);
        }
    }

    private M3BaseView Take(M3BaseView prototype, int index, int lives)
    {
        var view = ViewPool.Shared.Spawn(prototype, sheet);
        view.PreshowConfig();
        // Thirteen stand in a row around the middle: index 14 is column 1, row 1, so (-5, 2) times
        // 1.4, which is (-7, 2.8).
        view.Node.LocalPosition = new Vector2(index % Columns - (Columns - 1) / 2f, 3 - index / Columns) * Spacing;
        view.Node.Active = true;
        view.SetSortOrder(index * 10);
        // Kind and colour are the same for every view, so both passes set up an instance alike.
        config.ElementsConfig.SetupViewInstance(M3ElementKind.Lightning, M3Color.Marble4, view);
        // Tileable and cell blocker views need a picture update as well, with no neighbours
        // joined. A match-around block also gets its first corner flag, since its picture depends
        // on the corner.
        view.UpdateLives(lives);
        (view as M3TileableBaseView)?.UpdateVisual(lives, false, false, false, false, view is MatchAroundView, false, false, false);
        (view as M3BaseCellBlockerView)?.UpdateVisualMain(lives, false, false, false, false, false, false, false, false);
        return view;
    }

    /// <summary>
    /// Disturbs as much of the view as it can before destroying it: tint, fade, each life lost and
    /// a marble tint. The more is changed here, the more the comparison after reuse can catch.
    /// </summary>
    private void UseUp(M3BaseView view, int lives)
    {
        view.AnimateIdle(true);
        view.AnimateDarklight(Color.Gray, 0);
        view.AnimateFade(0.3f, 0, Ease.Linear);
        // Counts down to 0 inclusive, so three lives pass through 2, 1 and 0, and a view with one
        // life is damaged once.
        for (int left = lives - 1; left >= 0; left--)
        {
            view.AnimateDamageTo(left);
            view.UpdateLives(left);
        }

        view.SetTintColor(M3Color.Marble9, Color.Green);
        // Subscribed before the destruction starts, so the end cannot be missed even if it is
        // reported at once.
        view.On_ViewDestroyFinished += ViewPool.Return;
        view.AnimateDestroy(0.3f);
    }
}
