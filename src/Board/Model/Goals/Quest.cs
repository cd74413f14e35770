/*
 * Holds a count and its target for a quest; the fields are public and nothing here limits them.
 */
namespace Quillbrook.Board.Model;

/// <summary>A goal that runs across levels.</summary>
public sealed class Quest(QuestKind kind, int cur, int total, M3Color color = M3Color.None, bool giveCoins = false)
{
    public QuestKind kind = kind;
    public M3Color color = color;
    public int currentCount = cur;
    public int targetCount = total;
    public bool needToGiveCoins = giveCoins;

    /// <summary>A copy that gives no coins.</summary>
    public Quest(Quest quest)
        : this(quest.kind, quest.currentCount, quest.targetCount, quest.color)
    {
    }

    /// <summary>
    /// With a count of zero, a target of zero already gives true; IsValid rejects such a quest.
    /// </summary>
    public bool Finished => currentCount >= targetCount;

    public bool IsValid => kind != QuestKind.None && targetCount > 0;
}
