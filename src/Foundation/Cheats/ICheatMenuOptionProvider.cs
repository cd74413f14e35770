namespace Quorvi.Shared;

/// <summary>Adds its entries to each cheat menu that opens while it is in a loaded scene.</summary>
public interface ICheatMenuOptionProvider
{
    void AddCheatsMenuOptions(CheatMenu menu);
}
