/*
 * Compares the count of destroyed bonuses with the character's capacity and, once it is reached,
 * strikes a line or a 2x2 area. HandleLevelCharacter decides and resets the count at once, but
 * leaves the strike to a delayed turn action. That action ends in DoMatchLoopWithoutTurn, even
 * when nothing was struck.
 */
namespace Quillbrook.Board.Engine;

// The level's assisting character, who charges on exploding bonuses and then strikes the board.
public sealed partial class M3EngineLine
{
    public LevelCharacter? CurrentCharacter;

    /// <summary>Bonuses destroyed since the last strike.</summary>
    internal int LevelCharacterCounter_DestroyedBonuses;

    public void OnCharacterChargeChanged()
    {
        if (CurrentCharacter != null)
        {
            ui.SetCharacterCharge(Math.Min(LevelCharacterCounter_DestroyedBonuses, CurrentCharacter.ChargeCapacity));
        }
    }

    /// <summary>Lets a charged character strike when the player's turn comes; false without a character.</summary>
    public bool HandleLevelCharacter(float delay)
    {
        if (CurrentCharacter is not { } character)
        {
            return false;
        }

        // Settled before the reset below, since the delayed action would find the count at zero. A
        // surplus is dropped: 7 bonuses at a capacity of 5 leave 0.
        bool isCharged = character.ChargeType == LevelCharacterChargeType.BlowingBonuses
            && LevelCharacterCounter_DestroyedBonuses >= character.ChargeCapacity;
        if (isCharged)
        {
            LevelCharacterCounter_DestroyedBonuses = 0;
        }

        DelayedTurnAction(() =>
        {
            OnCharacterChargeChanged();
            if (isCharged && character.Effect == LevelCharacterEffect.Damage2x2Area)
            {
                StrikeArea(character, delay);
            }
            else if (isCharged)
            {
                // Any effect other than Damage2x2Area lands here.
                StrikeLine(character, delay);
            }

            DoMatchLoopWithoutTurn();
        });
        return true;
    }

    /// <summary>
    /// Id 0 means no character; an unknown id or a missing config also gives null.
    /// </summary>
    private LevelCharacter? FindCharacter(int id) =>
        id == 0 ? null : BoardConfig.LevelCharacters?.Characters.FirstOrDefault(character => character.Id == id);

    private void StrikeLine(LevelCharacter character, float delay)
    {
        if (GetRandomPrioritizedDamgableElement() is { } origin)
        {
            visualizer.ShowEffect(character.EffectName, origin.Position, delay, out float duration);
            DamageWithLineBonus(origin, character.Effect == LevelCharacterEffect.DamageRandomRow, delay + duration);
        }
    }

    private void StrikeArea(LevelCharacter character, float delay)
    {
        if (GetRandomPrioritized2x2AreaElements() is not { } area)
        {
            return;
        }

        // The effect takes its row from the first element and its column from the second, so the
        // order of the area matters. Hits wait for the effect to end.
        visualizer.ShowEffect(character.EffectName, new Position(area[0].row, area[1].col), delay, out float duration);
        foreach (var element in area)
        {
            AddPlainHit(element, delay + duration, M3DamageType.Default);
        }
    }
}
