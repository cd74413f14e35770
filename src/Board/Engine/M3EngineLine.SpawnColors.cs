namespace Quillbrook.Board.Engine;

// Colours of new marbles, chosen once the board has settled so that it is neither flooded with chains nor starved.
public sealed partial class M3EngineLine
{
    private static readonly Position[] straightSteps = [Position.Up, Position.Left, Position.Right, Position.Down];

    private static readonly Position[] diagonalSteps =
        [Position.UpLeft, Position.UpRight, Position.DownLeft, Position.DownRight];

    // The chain that a colour's weight is measured along, kept between marbles.
    private readonly List<M3Element> chainPath = [];

    public bool useWeightColorGenerationMethod = true;
    public bool useCrossGenerationMethod = true;
    public float lineWeightDevider = 3f;
    public float crossWeightMultiplier = 3f;
    public bool useMinMaxWeights = true;
    public float minWeight = 10f;
    public float maxWeight = 1000f;

    // By attempt at the level: the weight of a colour, indexed by the length of the chain that it would make.
    public float[] weightsForCount1 = [];
    public float[] weightsForCount2 = [];
    public float[] weightsForCount3 = [];
    public float[] weightsForCount4 = [];
    public float[] weightsForCount5 = [];

    /// <summary>Later attempts at a level may use kinder weights.</summary>
    private float[] WeightsByChainLength => attemptNumber switch
    {
        1 => weightsForCount1,
        2 => weightsForCount2,
        3 => weightsForCount3,
        4 => weightsForCount4,
        _ => weightsForCount5,
    };

    public M3Color GetRandomAllowedColor() => colors.DrawOne();

    /// <summary>Colours the waiting elements in order; each sees the colours chosen before it.</summary>
    public void RandomizeElementsColors()
    {
        foreach (M3Element element in randomSpawnedElements)
        {
            if (LevelKind == M3LevelKind.Roulette)
            {
                RandomizeRouletteColor(element);
            }
            else
            {
                element.color = useWeightColorGenerationMethod
                    ? DrawWeightedColor(element)
                    : matchStrategy.GenerateColorForElement(element);
            }
        }

        matchStrategy.OnElementsChanged(elements);
    }

    /// <summary>The longest chain that starts at the element; the search stops at one that is long enough.</summary>
    /// <param name="curLine">Elements that the chain has already passed.</param>
    /// <param name="enoughLength">-1 for the length of the shortest match.</param>
    public List<M3Element> GetMaxLineForElement(M3Element elem, List<M3Element>? curLine = null, int enoughLength = -1)
    {
        curLine ??= [];
        enoughLength = enoughLength == -1 ? MinMatchLength : enoughLength;
        if (curLine.Count >= enoughLength)
        {
            return [elem];
        }

        List<M3Element> best = [];
        curLine.Add(elem);
        foreach (M3Element next in GetSelectableNeighborsForElement(elem, 8))
        {
            if (best.Count >= enoughLength)
            {
                break;
            }

            if (!curLine.Contains(next) && GetMaxLineForElement(next, curLine, enoughLength) is var rest
                && rest.Count > best.Count)
            {
                best = rest;
            }
        }

        curLine.RemoveAt(curLine.Count - 1);
        best.Insert(0, elem);
        return best;
    }

    /// <summary>
    /// The length of the chain that <see cref="GetMaxLineForElement"/> would find, searched in the same order but
    /// without building lists, since a colour is weighed for each new marble and each colour.
    /// </summary>
    private int MaxLineLength(M3Element elem, List<M3Element> path, int enoughLength)
    {
        enoughLength = enoughLength == -1 ? MinMatchLength : enoughLength;
        if (path.Count >= enoughLength)
        {
            return 1;
        }

        int best = 0;
        path.Add(elem);
        for (int row = elem.row - 1; row <= elem.row + 1 && best < enoughLength; row++)
        {
            for (int col = elem.col - 1; col <= elem.col + 1 && best < enoughLength; col++)
            {
                if (GetElementAt(row, col) is { } next && next != elem && ElementCanBeSelectedFrom(next, elem, -1)
                    && !IsOnPath(path, next))
                {
                    best = Math.Max(best, MaxLineLength(next, path, enoughLength));
                }
            }
        }

        path.RemoveAt(path.Count - 1);
        return best + 1;
    }

    // By reference, in a plain loop: the list's own search asks the runtime for the element type's comparer on each
    // call in ahead-compiled code, and the weighing of a refill's colours makes thousands.
    private static bool IsOnPath(List<M3Element> path, M3Element element)
    {
        for (int i = 0; i < path.Count; i++)
        {
            if (path[i] == element)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Straight neighbours of the colour; the edge of the board counts as one.</summary>
    public int InLineForColorAt(M3Color color, int row, int col)
    {
        int count = 0;
        foreach (Position step in straightSteps)
        {
            count += GetCellAt(row + step.Row, col + step.Column) is null
                || GetElementAt(row + step.Row, col + step.Column)?.color == color ? 1 : 0;
        }

        return count;
    }

    public int InCrossForColorAt(M3Color color, int row, int col)
    {
        int count = 0;
        foreach (Position step in diagonalSteps)
        {
            count += GetElementAt(row + step.Row, col + step.Column)?.color == color ? 1 : 0;
        }

        return count;
    }

    private M3Color DrawWeightedColor(M3Element element)
    {
        Span<float> weights = stackalloc float[colors.Count];
        float sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            element.color = colors[i];
            weights[i] = WeightOfCurrentColor(element);
            sum += weights[i];
        }

        return colors[WeightedPick.IndexOf(weights, M3EngineRandom.Instance.Range(0f, sum))];
    }

    private float WeightOfCurrentColor(M3Element element)
    {
        float[] table = WeightsByChainLength;
        chainPath.Clear();
        int chainLength = MaxLineLength(element, chainPath, colorRandomizerLineDeepLimit);
        float weight = table[Math.Min(chainLength, table.Length - 1)];
        if (useCrossGenerationMethod)
        {
            for (int left = InLineForColorAt(element.color, element.row, element.col); left > 0; left--)
            {
                weight /= lineWeightDevider;
            }

            for (int left = InCrossForColorAt(element.color, element.row, element.col); left > 0; left--)
            {
                weight *= crossWeightMultiplier;
            }
        }

        return useMinMaxWeights ? Math.Min(Math.Max(weight, minWeight), maxWeight) : weight;
    }
}
