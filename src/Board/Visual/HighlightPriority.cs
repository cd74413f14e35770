namespace Quillbrook.Board.Visual;

/// <summary>Which of several possible moves is hinted: the one whose kind has the highest priority.</summary>
public sealed class HighlightPriority : SingletonAsset<HighlightPriority>
{
    public PriorityDictionary Priority = [];

    public sealed class PriorityDictionary : Dictionary<HighlightType, int>;
}
