namespace Quillbrook.Board.Model;

/// <summary>Questions about an element's cover. Each answers no for an empty cell.</summary>
public static class M3ElementExtensions
{
    public static bool IsChained(this M3Element? element) =>
        element?.blocker?.elemBlockerKind == M3ElementBlockerKind.Chain;

    public static bool IsBlockedByVine(this M3Element? element) =>
        element?.blocker?.elemBlockerKind == M3ElementBlockerKind.Vine;

    public static bool MatchBlocked(this M3Element? element) =>
        element?.blocker is { } cover && cover.elemBlockerKind.IsElementBlockerBlocksMatching();
}
