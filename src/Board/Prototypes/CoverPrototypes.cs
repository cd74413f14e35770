namespace Quillbrook.Board.Prototypes;

/// <summary>What wraps an element: chains, vines, ice, jelly, gold and extra turns.</summary>
public static class CoverPrototypes
{
    public static void Register(BoardKit kit)
    {
        var veil = Plain.Square(Color.White.WithAlpha(0.5f), 1.2f);
        foreach (var kind in Enum.GetValues<M3ElementBlockerKind>().Where(kind => kind != M3ElementBlockerKind.kNone))
        {
            kit.Cover(kind).View = Plain.View<M3BaseView>(kind.ToString(), veil);
        }
    }
}
