namespace Quillbrook.Board.Prototypes;

/// <summary>What is left for a moment when something is hit or destroyed.</summary>
public static class DestroyPrototypes
{
    // A destroy view in a set silences its kind's sound, so the kinds that have one go by name instead.
    private static readonly M3ElementKind[] ObstaclesInSet =
    [
        M3ElementKind.Cherry, M3ElementKind.Souvenir, M3ElementKind.BigSouvenir, M3ElementKind.BigSouvenirFiller,
        M3ElementKind.IceBomb, M3ElementKind.Trash, M3ElementKind.ImmortalBush, M3ElementKind.Heart,
        M3ElementKind.HeartPair, M3ElementKind.Cupcake, M3ElementKind.Mold, M3ElementKind.MatchAround,
        M3ElementKind.MatchAroundWhole, M3ElementKind.MatchAroundWholeFiller, M3ElementKind.ColorizedBlocker,
    ];

    public static void Register(BoardKit kit)
    {
        RegisterNamed(kit);

        var debris = Plain.Debris("Debris");
        kit.Elements.MarbleSet!.Marbles.ForEach(marble => marble.DestroyView = debris);
        foreach (var bonus in kit.Elements.BonusSet!.Bonuses.Values)
        {
            bonus.DestroyView = debris;
        }

        foreach (var kind in ObstaclesInSet)
        {
            kit.Obstacle(kind).DestroyView = debris;
        }

        foreach (var cover in kit.Elements.BlockerSet!.ElementBlockers.Values)
        {
            cover.DestroyView = debris;
        }

        kit.CellBlocker(M3CellDynamicBlockerKind.Mist).DestroyView = debris;
    }

    private static void RegisterNamed(BoardKit kit)
    {
        var names = kit.Names;
        kit.Named(names.GroupDestroy, () => new Node(names.GroupDestroy).Add(new M3GroupDestroyView()));

        string[] debris =
        [
            TovariMatchVisualizer.MarbleDestroyViewName,
            names.BoxZeroLivesDestroy, names.BoxOneLiveDestroy, names.BoxTwoLivesDestroy, names.BoxThreeLivesDestroy,
            names.GraniteADestroy, names.GraniteBDestroy, names.GroundDestroy, names.BushDestroy,
            names.FireworksDestroy, names.FireworksDamage, names.IceDestroy, names.JellyDestroy,
            names.HoneyPotDestroy, names.HoneyPotCapDestroy,
            names.Snow1Destroy, names.Snow2Destroy, names.HoneyDestroy, names.SlimeDestroy,
        ];
        foreach (var name in debris)
        {
            kit.Named(name, () => Plain.Debris(name));
        }
    }
}
