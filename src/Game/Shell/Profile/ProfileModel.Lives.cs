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

        Lives = Math.Clamp(value, 0, MaxLives);
    }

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

        InfinityLivesEndsTime += duration;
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

    public void SetLevel(int index) => LevelIndex = index;

    public void AdvanceLevel(int count) => LevelIndex += count;
}
