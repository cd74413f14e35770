namespace Quillbrook.Platform.Tests.Tweening;

/// <summary>
/// Random schedules of callbacks, played against a plain list that puts each step in place the moment it is given:
/// after the unreached steps that start no later, and, once a step went behind the head, searched for from the end.
/// </summary>
public sealed class SequencePlacingTests : IDisposable
{
    // Eighths add up exactly, so the head of the model and that of the sequence meet the same starts.
    private const float Tick = 0.125f;

    private const int Starts = 33;
    private const float Latest = (Starts - 1) * Tick;

    // Longer than any schedule plays, so that the sequence never completes.
    private const float Length = 100;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Callbacks_run_in_the_order_of_placing_them_one_by_one(int seed)
    {
        var random = new Random(seed);
        var heard = new List<int>();
        var expected = new List<int>();
        var (sequence, model) = Start();
        var nextId = 0;
        for (var move = 0; move < 300; move++)
        {
            // Once the head has passed every start, it goes back among them.
            switch (model.Head > Latest ? 35 : random.Next(40))
            {
                case < 16:
                    // Batches of many ties and of steps behind the head, some of them given before anything reads them.
                    for (var count = random.Next(1, 40); count > 0; count--)
                    {
                        var (id, start) = (nextId++, random.Next(Starts) * Tick);
                        sequence.InsertCallback(start, () => heard.Add(id));
                        model.Place(start, id);
                    }

                    break;
                case < 32:
                    var frame = random.Next(1, 5) * Tick;
                    host.StepBy(frame);
                    expected.AddRange(model.PlayTo(model.Head + frame));
                    break;
                case < 38 when model.Head > 0:
                    var back = random.Next((int)(Math.Min(model.Head, Latest) / Tick)) * Tick;
                    sequence.Goto(back, andPlay: true);
                    model.JumpBackTo(back);
                    break;
                default:
                    // Steps still waiting to be put in order die with their sequence.
                    sequence.InsertCallback(random.Next(Starts) * Tick, () => heard.Add(-1));
                    sequence.Kill();
                    (sequence, model) = Start();
                    break;
            }

            Assert.Equal(expected, heard);
        }

        Assert.True(heard.Count > 1000, $"{heard.Count}");
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_in_the_order_of_their_start_however_they_were_placed()
    {
        var killed = new List<string>();
        var sequence = Tweens.Sequence();
        foreach (var (name, start) in new[] { ("c", 0.3f), ("a", 0.1f), ("d", 0.3f), ("b", 0.2f) })
        {
            sequence.Insert(start, Tweens.Delay(1, () => { }).OnKill(() => killed.Add(name)));
        }

        sequence.Kill();

        Assert.Equal("a b c d", string.Join(' ', killed));
    }

    private static (Sequence, PlainSteps) Start() => (Tweens.Sequence().AppendInterval(Length), new PlainSteps());

    private sealed class PlainSteps
    {
        private readonly List<(float Start, int Id)> steps = [];
        private int reached;
        private bool isOrdered = true;

        public double Head { get; private set; }

        public void Place(float start, int id)
        {
            int index = steps.Count;
            if (isOrdered)
            {
                index = reached;
                while (index < steps.Count && steps[index].Start <= start)
                {
                    index++;
                }
            }

            while (!isOrdered && index > reached && steps[index - 1].Start > start)
            {
                index--;
            }

            isOrdered &= index == 0 || steps[index - 1].Start <= start;
            steps.Insert(index, (start, id));
        }

        public IEnumerable<int> PlayTo(double head)
        {
            Head = head;
            for (; reached < steps.Count && steps[reached].Start <= head; reached++)
            {
                yield return steps[reached].Id;
            }
        }

        /// <summary>Goes back to the start and silently passes what starts before the time.</summary>
        public void JumpBackTo(double time)
        {
            (Head, reached) = (time, 0);
            while (reached < steps.Count && steps[reached].Start < time)
            {
                reached++;
            }
        }
    }
}
