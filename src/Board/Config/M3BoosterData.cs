namespace Quillbrook.Board.Config;

/// <summary>What a booster costs and how it charges.</summary>
public sealed class M3BoosterData
{
    public M3BoosterKind kind = M3BoosterKind.None;
    public bool chargingByTimer;
    public long chargeCapacity;
    public int price;

    /// <summary>The charge that each destroyed element gives, for a booster that charges in that way.</summary>
    public Dictionary<M3ElementKind, int>? chargeElementTargets;

    public void Fill(M3BoosterDataModel model)
    {
        kind = model.Name switch
        {
            "shovel" => M3BoosterKind.Shovel,
            "lightning" => M3BoosterKind.Lightning,
            "shuffle" => M3BoosterKind.Shuffle,
            "cross" => M3BoosterKind.Cross,
            "reverseTurn" => M3BoosterKind.ReverseTurn,
            _ => kind,
        };
        chargingByTimer = model.Charge == "timer";
        if (model.Charge == "m3Destroy")
        {
            chargeElementTargets = (model.ChargeTargets ?? [])
                .Where(target => target.Type == "elem")
                .ToDictionary(target => target.Kind, target => target.Value);
        }

        chargeCapacity = model.ChargeCapacity;
        price = model.Price;
    }
}
