/*
 * Names the kinds of reward; an unset value is 0, so it reads as Coins, not None.
 */
namespace Quillbrook.Board.Engine;

public enum MatchReward
{
    None = -1,
    Coins = 0,
    Stars = 5,
    PiggyBankSale = 6,
}
