namespace Velmor.Game.Models;

public sealed partial class ProfileModel
{
    /// <summary>Clamped to 0..5. While lives are infinite they never drop.</summary>
    public void SetLives(int value)
    {
        if (HasInfinityLives() && value < Lives)
        {
            return;
        }

        Lives = LivesInRange(value);
    }

    /// <summary>None up to <see cref="MaxLives"/>.</summary>
    public static int LivesInRange(int value) => Math.Clamp(value, 0, MaxLives);

    public void AddLives(int count) => SetLives(Lives + count);

    public void SetMaxLives() => Lives = MaxLives;

    public bool HasInfinityLives() => GameTime.Current < InfinityLivesEndsTime;

    public bool HasMaxLives() => Lives == MaxLives || HasInfinityLives();

    public bool EnoughLives(int count) => Lives >= count || HasInfinityLives();

    public bool CanRefillLives() => Lives == 0 && !HasInfinityLives();

    public bool TryRefillLives(int price)
    {
        if (!TrySpend(price))
        {
            return false;
        }

        Lives = MaxLives;
        return true;
    }

    public void AddInfinityLivesDuration(TimeSpan duration)
    {
        var now = GameTime.Current;
        if (InfinityLivesEndsTime < now)
        {
            InfinityLivesEndsTime = now;
        }

        InfinityLivesEndsTime = GameTime.Later(InfinityLivesEndsTime, duration);
    }

    public void SetInfinityLivesUntil(DateTime date)
    {
        if (date >= InfinityLivesEndsTime)
        {
            InfinityLivesEndsTime = date;
        }
    }

    public void SetCoins(int value) => Coins = Math.Max(value, 0);

    /// <summary>Stops at the counter's top instead of wrapping round to nothing.</summary>
    public void AddCoins(int count) => SetCoins((int)Math.Clamp((long)Coins + count, 0, int.MaxValue));

    /// <summary>The coins that a price asks beyond those held; 0 when they suffice. Everything paid in coins asks this.</summary>
    public int CoinsShortOf(int price) => Math.Max(0, price - Coins);

    public bool CanAfford(int price) => CoinsShortOf(price) == 0;

    /// <summary>False, and nothing taken, when the coins are short.</summary>
    public bool TrySpend(int price)
    {
        if (!CanAfford(price))
        {
            return false;
        }

        SetCoins(Coins - price);
        return true;
    }

    /// <summary>
    /// From the first main level to one past the last, where a player stands who has won them all. While the pack's
    /// size is not known (0), the top is one below the counter's, so that the next level's number never wraps round.
    /// </summary>
    public static int LevelInRange(int index, int mainLevels) =>
        Math.Clamp(index, 0, mainLevels > 0 ? mainLevels : int.MaxValue - 1);

    /// <summary>Held to <see cref="LevelInRange"/>.</summary>
    public void SetLevel(int index, int mainLevels = 0) => LevelIndex = LevelInRange(index, mainLevels);

    /// <summary>Held to <see cref="LevelInRange"/>: a win past the last level leaves the player where winning them all does.</summary>
    public void AdvanceLevel(int count, int mainLevels = 0) => SetLevel(LevelIndex + count, mainLevels);
}
