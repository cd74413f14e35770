namespace Quillbrook.Board.Prototypes;

/// <summary>The marbles, and the container that every element stands in.</summary>
public static class MarblePrototypes
{
    private static readonly M3Color[] LevelColors =
        [M3Color.Marble3, M3Color.Marble4, M3Color.Marble5, M3Color.Marble7, M3Color.Marble9, M3Color.Marble10];

    private static readonly M3Color[] OtherColors =
    [
        M3Color.Marble1, M3Color.Marble2, M3Color.Marble6, M3Color.Marble8,
        M3Color.Coin, M3Color.Chameleon, M3Color.Random,
    ];

    public static void Register(BoardKit kit)
    {
        kit.Elements.ElementView = Container();
        kit.Named(nameof(M3ElementView), Container);

        foreach (var color in LevelColors)
        {
            kit.Marble(color).View = Marble(kit, color);
        }

        foreach (var color in OtherColors)
        {
            var marble = Marble(kit, color);
            kit.Named(marble.Node.Name, () => marble);
        }
    }

    private static M3ElementView Container()
    {
        var root = new Node(nameof(M3ElementView));
        return root.Add(new M3ElementView { PushTrans = root.AddChild("Push") });
    }

    private static M3NativeMarbleView Marble(BoardKit kit, M3Color color)
    {
        var sprite = Plain.Square(kit.Elements.Colors!.Colors[color]);
        kit.Stills.MarbleMap[color] = new() { Sprite = sprite };
        return Plain.View(
            "Marble" + M3DataHelper.ColorSuffix(color),
            parts => new M3NativeMarbleView { Marble = parts.AddSprite("Body", sprite) });
    }
}
