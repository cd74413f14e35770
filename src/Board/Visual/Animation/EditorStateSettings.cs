using Range = Quorvi.Shared.Types.Range;

namespace Quillbrook.Board.Visual;

/// <summary>Puts the copies of one state out of step: both ranges are drawn from on every enable.</summary>
/// <param name="Name">The state; an entry for a missing one is skipped.</param>
/// <param name="StartTimeFactor">A fraction of the state's length.</param>
/// <param name="Speed">The playback speed.</param>
public sealed record EditorStateSettings(string Name, Range StartTimeFactor, Range Speed) : IAsset;
