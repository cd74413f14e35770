namespace Quillbrook.Board.Visual;

// What a move does to its view's draw order as it starts and arrives. A cascade moves pieces one cell at a time, and
// each step's own callbacks would be a closure and two delegates for every cell that every piece falls.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>
    /// How many moves of one turn find an order and a lent tween waiting: room for a final blow's busiest round, some
    /// 300, and for a big move's refill, which takes half as many. About 2 MiB at the peak.
    /// </summary>
    private const int MoveOrdersAhead = 512;

    // The timeline steps that a final blow holds at once, each move, callback and effect of its rounds one, with room
    // to spare; about a tenth of a mebibyte.
    private const int StepsAhead = 2048;

    // The tweens that a final blow's busiest round makes in one frame, some five hundred, with room to spare.
    private const int TweensAhead = 1024;

    // The bystanders that one blast of the final blow shoves at once.
    private const int ShovesAhead = 96;

    // With room for those of a final blow, which come back together when its timeline ends.
    private readonly Stack<MoveOrder> idleMoveOrders = new(2 * MoveOrdersAhead);

    // Made with the board rather than in the frame that resolves the first big move, with the moves' tweens.
    private void PrepareMoveOrders()
    {
        while (idleMoveOrders.Count < MoveOrdersAhead)
        {
            idleMoveOrders.Push(new MoveOrder(this));
        }

        NodeTweens.PrepareLentMoves(MoveOrdersAhead);
        NodeTweens.PrepareLentMovesBy(ShovesAhead);
        Sequence.PrepareSteps(StepsAhead);
        Tweens.MakeRoom(TweensAhead);
    }

    /// <summary>Lends the move a <see cref="MoveOrder"/>, which comes back once the move is killed.</summary>
    private Tween Order(Tween move, M3ElementView view, int row, int col, ClipArea? entrance = null, Vector2 gravity = default)
    {
        var order = idleMoveOrders.TryPop(out var idle) ? idle : new MoveOrder(this);
        return order.Attach(move, view, row, col, entrance, gravity);
    }

    /// <summary>
    /// Lifts a view in front of its neighbours while it moves, and puts it at its row's place when it arrives. With
    /// an entrance, the view also comes out from behind its spawner's edge, shown and growing.
    /// </summary>
    /// <remarks>
    /// It belongs to one tween from <see cref="Attach"/> until that tween is killed, as it is when it completes on its
    /// own or dies with its timeline; a killed tween calls none of its callbacks again, so the next tween that borrows
    /// it is the only one that can.
    /// </remarks>
    private sealed class MoveOrder
    {
        private readonly TovariMatchVisualizer owner;
        private readonly Action start;
        private readonly Action arrive;
        private readonly Action release;
        private M3ElementView? view;
        private ClipArea? entrance;
        private Vector2 gravity;
        private int row;
        private int col;

        public MoveOrder(TovariMatchVisualizer owner)
        {
            this.owner = owner;
            (start, arrive, release) = (Start, Arrive, Release);
        }

        public Tween Attach(Tween move, M3ElementView view, int row, int col, ClipArea? entrance, Vector2 gravity)
        {
            (this.view, this.row, this.col, this.entrance, this.gravity) = (view, row, col, entrance, gravity);
            return move.OnStart(start).OnComplete(arrive).OnKill(release);
        }

        private void Start()
        {
            var (view, lifted) = (this.view!, LiftedSortOrder(row, col));
            if (entrance is not { } edge)
            {
                view.SetSortOrder(lifted);
                return;
            }

            edge.Enabled = true;
            ShowAt(view, lifted);
            view.AnimateSpawn(owner.Timings.DropTime);
            owner.tweenFactories.FallStart?.Create(view, gravity);
        }

        private void Arrive()
        {
            entrance?.Enabled = false;
            view!.SetSortOrder(GetSortOrderForElementAtRow(row, col));
        }

        private void Release()
        {
            (view, entrance) = (null, null);
            owner.idleMoveOrders.Push(this);
        }
    }
}
