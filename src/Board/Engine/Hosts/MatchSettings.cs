namespace JornBoard;

/// <summary>Tells the match screen whether it runs in the game or under the level editor.</summary>
public sealed class MatchSettings
{
    static MatchSettings() => StaticState.OnReset(() => Instance.IsGame = true);

    public static MatchSettings Instance { get; } = new();

    public bool IsGame { get; set; } = true;
}
