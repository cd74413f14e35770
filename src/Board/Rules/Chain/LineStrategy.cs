/*
 * Supplies the rules of the chain mode, mostly by passing the questions of the common match
 * strategy on to the engine. Turn search, matching and generation run on the engine's own state,
 * while kite targets are scored by ChainKitePriority. Chain length picks the bomb in
 * GenerateBonus, and BlastOf gives that bomb the one shape from which both its targets and its
 * pushed bystanders are taken.
 */
namespace Quillbrook.Board.Engine;

public sealed partial class M3EngineLine
{
    /// <summary>The mode in which the player draws a chain through neighbours of one colour.</summary>
    public sealed partial class LineStrategy(M3EngineLine engine) : CommonMatchStrategy(engine)
    {
        private readonly ChainKitePriority kitePriority = new(engine);

        public override void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement) =>
            engine.MatchSelectedElements();

        public override bool HasTurn() => engine.FindLineStrategyTurn(null);

        /// <summary>
        /// The search returns only whether it found a turn; the turn itself is read from
        /// highlightedTurn afterwards, so the search must run first.
        /// </summary>
        public override HighlightData? FindTurnToHighlight(M3Filter? filter) =>
            engine.FindLineStrategyTurn(filter) ? engine.highlightedTurn : null;

        public override bool TryGenerateTurn(bool canRandomize, bool isBooster) =>
            engine.GenerateTurn();

        /// <summary>
        /// The arms go from the highest limit down, so a power of 8 misses 9 and gives EvoBomb3,
        /// and 4 gives no bonus.
        /// </summary>
        public override M3ElementKind GenerateBonus(int bonusPower) => bonusPower switch
        {
            >= 9 => M3ElementKind.EvoBomb4,
            >= 7 => M3ElementKind.EvoBomb3,
            >= 5 => M3ElementKind.EvoBomb2,
            _ => M3ElementKind.None,
        };

        /// <summary>
        /// Goes round in a circle: any other kind becomes EvoBomb2, then 3, then 4, then a marble
        /// again.
        /// </summary>
        public override M3ElementKind GetNextCheatBonus(M3Element current) => current.kind switch
        {
            M3ElementKind.EvoBomb2 => M3ElementKind.EvoBomb3,
            M3ElementKind.EvoBomb3 => M3ElementKind.EvoBomb4,
            M3ElementKind.EvoBomb4 => M3ElementKind.Marble,
            _ => M3ElementKind.EvoBomb2,
        };

        public override int CalcPriorityForKite(M3Element element, bool hasHoney) =>
            kitePriority.KitePriorityForElement(element, hasHoney, checkFieldSituation: true);

        /// <summary>A bomb that is chained to others also releases kites.</summary>
        public override void DamageBonus(
            M3Element bonus, List<M3Element> selectedElements, float delay, M3DamageType damageType,
            out float activationDelay, out bool isComboBonus)
        {
            (activationDelay, isComboBonus) = (0, false);
            engine.ActivateBonus(bonus, delay, engine.HasHoney(bonus.row, bonus.col, delay));
            // A bonus outside the chain, or alone in it, gets the plain activation only.
            if (selectedElements.Count > 1 && selectedElements.Contains(bonus))
            {
                engine.ActivateSuperBonus(bonus, delay);
                // Only the chain's last element counts for the quest, so several bonuses in one
                // chain do not add several.
                if (bonus == selectedElements[^1])
                {
                    engine.IncreaseQuestCountByKind(QuestKind.SuperBonus, M3Color.None, 1);
                }
            }
        }

        public override IEnumerable<M3Cell> EnumerateBombTargets(M3Element bombBonus, bool isCombo) =>
            BlastOf(bombBonus).CellsAround(bombBonus.Position, engine);

        public override IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bombBonus, bool isCombo) =>
            BlastOf(bombBonus).BystandersAround(bombBonus.Position, engine);

        /// <summary>
        /// EvoBomb2 gets size 1, and the others 2. EvoBomb3 and EvoBomb4 share that size and differ
        /// only in the rhomb.
        /// </summary>
        private static BlastShape BlastOf(M3Element bomb) =>
            new(bomb.kind == M3ElementKind.EvoBomb2 ? 1 : 2, IsRhomb: bomb.kind == M3ElementKind.EvoBomb3);
    }
}
