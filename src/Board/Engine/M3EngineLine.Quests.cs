namespace Quillbrook.Board.Engine;

// Counts this level's share of the quests that run across levels.
public sealed partial class M3EngineLine
{
    /// <summary>Copies of the manager's quests, counted from zero.</summary>
    public List<Quest> Quests { get; set; } = [];

    public Quest? GetQuestForKind(QuestKind kind, M3Color color)
    {
        // A loop, not a predicate: every destroyed element asks.
        foreach (var quest in Quests)
        {
            if (quest.kind == kind && quest.color == color)
            {
                return quest;
            }
        }

        return null;
    }

    public void IncreaseQuestCountByKind(QuestKind kind, M3Color color, int count) =>
        GetQuestForKind(kind, color)?.currentCount += count;

    /// <summary>Counts a destroyed element for every quest that it serves.</summary>
    public void IncreaseQuestCount(M3Element element)
    {
        if (element is { kind: M3ElementKind.Marble, color: not M3Color.Coin })
        {
            IncreaseQuestCountByKind(QuestKind.Marble, element.color, 1);
            return;
        }

        QuestKind[] kinds = element.kind switch
        {
            M3ElementKind.Marble => [QuestKind.Coins],
            M3ElementKind.GoldGround => [QuestKind.Gold, QuestKind.Ground, QuestKind.Blocker],
            M3ElementKind.Box or M3ElementKind.Granite or M3ElementKind.Ground or M3ElementKind.Bush
                or M3ElementKind.ImmortalBush or M3ElementKind.Fireworks or M3ElementKind.IceCube
                or M3ElementKind.StaticGranite => [element.kind.ToQuestKind(), QuestKind.Blocker],
            var kind when ElemKindIsExplosiveBonus(kind) => [kind.ToQuestKind(), QuestKind.BonusBlow],
            var kind => [kind.ToQuestKind()],
        };
        foreach (var kind in kinds)
        {
            IncreaseQuestCountByKind(kind, M3Color.None, 1);
        }
    }

    /// <summary>A later tier goes on counting where the one before it stopped.</summary>
    private void CopyQuests()
    {
        if (manager.IsGame && Quests.Count == 0)
        {
            Quests.AddRange(manager.GetActiveQuests().Select(quest => new Quest(quest) { currentCount = 0 }));
        }
    }
}
