/*
 * Moves each cloud by at most one cell per turn, in the model first, and then schedules the
 * picture on mainFlow. HandleMistTurn picks a random wind that CanMoveCloudTo accepts, has
 * MoveCloud shift the cloud, and leaves ShowMistChange to compare each touched cell with its view.
 * The lists in mistClouds and the covers on the cells describe the same mist, so both must change
 * together. HideMist empties both.
 */
namespace Quillbrook.Board.Engine;

// Clouds of mist shield their cells, drift after every move, and lift when the first goal is met.
// The lives of a mist cover hold the key of its cloud.
public sealed partial class M3EngineLine
{
    // Cells per second.
    private const float MistClearingSpeed = 15;

    internal OrderedDictionary<int, List<Position>> mistClouds = [];

    public void HandleMistTurn(float delay)
    {
        List<Position> changed = [];
        // Clouds move one after another, so a later cloud is tested against the new places of the
        // earlier ones.
        foreach ((int key, List<Position> cloud) in mistClouds)
        {
            List<M3Direction> winds = [M3Direction.Up, M3Direction.Right, M3Direction.Down, M3Direction.Left];
            winds.Shuffle(M3EngineRandom.Instance);
            int open = winds.FindIndex(wind => CanMoveCloudTo(wind, cloud, key));
            if (open < 0)
            {
                Log.Info("Couldn't find any direction to move mist.");
                continue;
            }

            // Taken before and after the move, as MoveCloud rewrites the list in place. A cloud
            // that goes from columns 3 and 4 to 4 and 5 yields 3, 4, 5 after Distinct: 3
            // dissolves, 4 is refreshed, 5 appears.
            changed.AddRange(cloud);
            MoveCloud(cloud, key, winds[open]);
            changed.AddRange(cloud);
        }

        foreach (Position position in changed.Distinct())
        {
            ShowMistChange(GetCellAt(position)!, delay);
        }
    }

    /// <summary>
    /// A cell without a cover counts as the cloud's own, so only a missing cell or a cover with
    /// other lives blocks the way.
    /// </summary>
    public bool CanMoveCloudTo(M3Direction direction, List<Position> cloud, int cloudId) => cloud.TrueForAll(position =>
        GetCellAt(position + direction) is { } cell && (cell.dynamicBlocker?.lives ?? cloudId) == cloudId);

    /// <summary>Clears all mist from the model at once; each cloud is seen to dissolve from its first cell.</summary>
    public void HideMist(float delay)
    {
        foreach (List<Position> cloud in mistClouds.Values)
        {
            foreach (Position position in cloud)
            {
                if (GetCellAt(position) is { dynamicBlocker: not null } cell)
                {
                    cell.dynamicBlocker = null;
                    // A cell at distance 3 from the first one dissolves 3 / 15 = 0.2 seconds after
                    // the delay.
                    DissolveMist(cell, delay + (cloud[0].DistanceTo(position) / MistClearingSpeed), asOf: delay);
                }
            }
        }

        mistClouds.Clear();
    }

    /// <summary>
    /// Needs a wind that CanMoveCloudTo has accepted, as a target off the board would throw halfway
    /// through.
    /// </summary>
    private void MoveCloud(List<Position> cloud, int key, M3Direction wind)
    {
        // All the old cells first, or the overlap with the new ones would end up clear.
        cloud.ForEach(position => GetCellAt(position)!.dynamicBlocker = null);
        for (int i = 0; i < cloud.Count; i++)
        {
            cloud[i] += wind;
            var mist = new M3CellDynamicBlocker { kind = M3CellDynamicBlockerKind.Mist };
            mist.SetLives(key);
            GetCellAt(cloud[i])!.dynamicBlocker = mist;
        }
    }

    private void ShowMistChange(M3Cell cell, float delay)
    {
        switch (HasMist: cell.dynamicBlocker is not null, IsShown: visualizer.IsCellHasDynamicBlockerView(cell))
        {
            case (HasMist: false, IsShown: true):
                DissolveMist(cell, delay, asOf: delay);
                break;
            case (HasMist: true, IsShown: false):
                visualizer.ShowMistAppearEffect(delay, BoardPoint(cell.Position), out float duration);
                // The lasting view is created only once the appear effect has run its duration.
                mainFlow.InsertCallback(delay + duration, () =>
                {
                    visualizer.CreateM3DynamicBlockerViewForCell(cell);
                    visualizer.UpdateCellDynamicBlockerView(cell, 0);
                });
                break;
            case (HasMist: true, IsShown: true):
                visualizer.UpdateCellDynamicBlockerView(cell, 0);
                break;
        }
    }

    private void DissolveMist(M3Cell cell, float time, float asOf) => mainFlow.InsertCallback(time, () =>
    {
        visualizer.AnimateDamageForCellDynamicBlocker(
            cell.row, cell.col, M3CellDynamicBlockerKind.Mist, BoardPoint(cell.Position));
        visualizer.UpdateCellDynamicBlockerView(cell, asOf);
    });
}
