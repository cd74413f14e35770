/*
 * Measures one fixed, crowded board in two phases that share the same open fixture. It averages
 * what 300 steps and draws allocate at rest, then drags one move that a bot picks and keeps the
 * highest draw count of the next 60 frames. The idle phase has to come first, since the move
 * changes the board.
 */
using Quillbrook.Support.Board;

namespace Quillbrook.Bench;

/// <summary>What a crowded board costs the renderer in a cascade, and what an idle one allocates.</summary>
internal sealed class BoardBenchmark : IBenchmark
{
    private const int IdleFrames = 300;

    private const string Crowded =
        "R G B Y P O R G|B Y P O R G B Y|box2 G granite2 Y ground2 O bush3 G|G B+ice2 Y P+chain O R G+vine B|"
        + "hspring R kite Y lightning+G B bomb2 Y|P O R G B Y P O|cupcake cupcake R G mold mold B Y|Y P O R+jelly2 G B Y P";

    public string Verb => "board";

    public string Summary => "draw calls of a crowded board in a cascade, and allocation on an idle board";

    public void Run(Report report, string[] arguments)
    {
        using var board = BoardFixture.Play(new TestTier(Crowded) { Colors = "RGBYPO" });
        board.Host.Run(1);

        var idle = board.Host.Draw().DrawCalls;
        // The counter covers this thread only. The draw above has already run once, so what a
        // first draw allocates stays out of the average.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < IdleFrames; i++)
        {
            board.Host.Step();
            board.Host.Draw();
        }

        // Dividing as doubles keeps small leaks visible: 100 bytes over 300 frames gives 0.333,
        // where whole numbers would give 0.
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;

        var move = new Bot(board).ChooseMove();
        board.Drag([.. move.Cells.Select(cell => (cell.Row, cell.Column))]);
        var most = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            board.Host.Step();
            most = Math.Max(most, board.Host.Draw().DrawCalls);
        }

        report.Note("idle board, draw calls", idle);
        report.AtMost("crowded board in a cascade, most draw calls in a frame", most, 40);
        report.AtMost("idle board, allocated in a frame", perFrame, 1024, "bytes");
    }
}
