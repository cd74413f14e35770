using System.Diagnostics;
using Quillbrook.Board.Model;
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Constructor.Thumbnails;
using Quillbrook.Support.Board;

namespace Quillbrook.Bench;

/// <summary>
/// The editor paints one tier picture between two frames while its library loads, so painting one must fit well
/// within a frame.
/// </summary>
internal sealed class ThumbnailBenchmark : IBenchmark
{
    private const double FrameBudget = 8;

    public string Verb => "thumbnails";

    public string Summary => "milliseconds to paint one tier picture of the editor's library, over every shipped tier";

    public void Run(Report report, string[] arguments)
    {
        var tiles = new ThumbnailTiles();
        var composer = new TextureComposer(tiles.Find);
        List<M3Tier> tiers = [];
        foreach (var (_, _, levels) in PackGame.Sets)
        {
            foreach (var record in levels)
            {
                var level = new M3Level();
                level.Config(record);
                tiers.AddRange([level.firstTier, level.secondTier, level.thirdTier]);
            }
        }

        // Once through to paint every small picture, then timed.
        tiers.ForEach(tier => LevelConstructor.PaintTier(composer, tier));
        var clock = Stopwatch.StartNew();
        tiers.ForEach(tier => LevelConstructor.PaintTier(composer, tier));
        var each = clock.Elapsed.TotalMilliseconds / tiers.Count;
        report.Note("Tiers painted", tiers.Count);
        report.AtMost("One tier picture", each, FrameBudget, "ms");
    }
}
