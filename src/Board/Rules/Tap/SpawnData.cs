namespace JornBoard.Tap2;

/// <summary>The bonus that tapping a group would leave, and the flow time from which its icon is shown.</summary>
public readonly record struct SpawnData(M3ElementKind kind, float delay, bool isHorizontal);
