/*
 * Turns the strategy's reports into actions stamped with the recorder's play time;
 * TestRecorder.Start attaches it, Stop detaches it, and a report outside a recording throws.
 */
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

public sealed partial class TestRecorder
{
    /// <summary>Hears the strategy's touches and swaps. Strategies that report neither record nothing.</summary>
    public sealed class RecorderMiddleware(TestRecorder recorder) : StrategyMiddleware
    {
        public TestRecorder Recorder { get; } = recorder;

        public override void OnElementTouched(M3Element? element)
        {
            if (element == null)
            {
                // Stored without a position; the replay hands the strategy null for it.
                Recorder.AddAction(MatchTestActionType.EmptyClick);
            }
            else
            {
                Recorder.AddActionAt(element.Position, MatchTestActionType.Click);
            }
        }

        /// <summary>
        /// Keeps positions, not elements: the replay looks up its own board's elements there.
        /// </summary>
        public override void OnElementsSwap(M3Element first, M3Element second) =>
            Recorder.AddActionAt(first.Position, second.Position, MatchTestActionType.Swap);
    }
}
