/*
 * Translates the covers on elements and cells, and the topaz kinds, into the goals, quests and
 * element kinds they count as. The goal and quest conversions for covers name even the kinds that
 * count for nothing and throw for the rest, so a new cover has to be entered in them.
 */
using static Quillbrook.Board.Model.M3ElementBlockerKind;

namespace Quillbrook.Board.Model;

public static partial class EnumExtensions
{
    /// <summary>
    /// Tests by exclusion: a kind not named here blocks matching, a newly added one included.
    /// </summary>
    public static bool IsElementBlockerBlocksMatching(this M3ElementBlockerKind kind) => kind is not (Chain or Vine);

    public static M3ElementKind BlockerToElementKind(this M3ElementBlockerKind kind) => kind switch
    {
        Ice => M3ElementKind.IceCube,
        Jelly => M3ElementKind.JellyCube,
        _ => throw NotDefined.Error($"element kind for blocker {kind}"),
    };

    public static M3TaskKind ToTaskKind(this M3ElementBlockerKind kind) => kind switch
    {
        Ice => M3TaskKind.Ice,
        Gold => M3TaskKind.Gold,
        Vine => M3TaskKind.Vine,
        kNone or Chain or Turn or Jelly => M3TaskKind.None,
        _ => throw NotDefined.Error($"task for element blocker {kind}"),
    };

    /// <summary>
    /// Ice throws because no single quest answers for it; callers must deal with ice before they
    /// ask.
    /// </summary>
    public static QuestKind ToQuestKind(this M3ElementBlockerKind kind) => kind switch
    {
        Chain or Vine => QuestKind.Blocker,
        Ice => throw new InvalidOperationException($"Quest for {kind} is more then one"),
        kNone or Gold or Turn or Jelly => QuestKind.None,
        _ => throw NotDefined.Error($"quest for element blocker {kind}"),
    };

    public static M3TaskKind ToTaskKind(this M3CellBlockerKind kind) => kind switch
    {
        M3CellBlockerKind.None => M3TaskKind.None,
        M3CellBlockerKind.Snow => M3TaskKind.Snow,
        M3CellBlockerKind.Honey => M3TaskKind.Honey,
        M3CellBlockerKind.Slime => M3TaskKind.Topaz,
        _ => throw NotDefined.Error($"task for cell blocker {kind}"),
    };

    public static QuestKind ToQuestKind(this M3CellBlockerKind kind) => kind switch
    {
        M3CellBlockerKind.None or M3CellBlockerKind.Slime => QuestKind.None,
        M3CellBlockerKind.Snow => QuestKind.Snow,
        M3CellBlockerKind.Honey => QuestKind.Honey,
        _ => throw NotDefined.Error($"quest for cell blocker {kind}"),
    };

    /// <summary>
    /// Unlike the cover conversions, an unlisted kind gives None here instead of throwing.
    /// </summary>
    public static M3TaskKind ToTaskKind(this M3TopazKind kind) => kind switch
    {
        M3TopazKind.Topaz => M3TaskKind.Topaz,
        M3TopazKind.Worm => M3TaskKind.Worm,
        _ => M3TaskKind.None,
    };
}
