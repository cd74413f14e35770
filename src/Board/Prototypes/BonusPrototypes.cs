namespace Quillbrook.Board.Prototypes;

/// <summary>Springs, kites, lightnings and bombs, and the preview of the bomb that a chain would leave.</summary>
public static class BonusPrototypes
{
    public static void Register(BoardKit kit)
    {
        Add<M3BaseSpringView>(kit, M3ElementKind.Spring, 0.5f);
        Add<M3BaseView>(kit, M3ElementKind.Kite, 0.3f);
        Add<M3BaseView>(kit, M3ElementKind.Lightning, 1.1f);
        Add<M3BaseEvoBombView>(kit, M3ElementKind.EvoBombRandom, 0.7f);
        Add<M3BaseEvoBombView>(kit, M3ElementKind.EvoBomb2, 0.7f);
        Add<M3BaseEvoBombView>(kit, M3ElementKind.EvoBomb3, 0.8f);
        Add<M3BaseEvoBombView>(kit, M3ElementKind.EvoBomb4, 0.9f);
        kit.Named(kit.Names.EvoBombPreappear, BombPreview);
    }

    private static void Add<T>(BoardKit kit, M3ElementKind kind, float size)
        where T : M3BaseView, new()
    {
        var sprite = Plain.Square(Color.White, size);
        kit.Bonus(kind).View = Plain.View<T>(kind.ToString(), sprite);
        kit.Stills.Map[kind] = new() { Sprite = sprite };
    }

    private static EvoBombPreappear BombPreview()
    {
        var root = new Node("Bomb Preview");
        return root.Add(new EvoBombPreappear
        {
            preappear1 = root.AddSprite("Ring 1").AddClips(Plain.Show),
            preappear2 = root.AddSprite("Ring 2").AddClips(Plain.Show),
            ghostAnim = root.AddSprite("Ghost").AddClips("evo_bomb-0", "evo_bomb-2", "evo_bomb-3", "evo_bomb-4"),
        });
    }
}
