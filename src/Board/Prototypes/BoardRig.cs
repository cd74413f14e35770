namespace Quillbrook.Board.Prototypes;

/// <summary>Assembles a playable board: the tuned engine and visualiser, the containers and the shaker.</summary>
public static class BoardRig
{
    /// <summary>
    /// Builds the board as a detached tree whose root carries the engine. It comes alive when that root joins a
    /// scene, so set the camera, the tutorials or another way of moving before.
    /// </summary>
    /// <param name="hosts">Searched for the engine's hosts before the board's own shaker.</param>
    public static M3EngineLine Create(params Node[] hosts)
    {
        var root = new Node("Board");
        var fitted = root.AddChild("Slide").AddChild("Fit");
        var field = fitted.AddChild("Field");

        root.Add(CreateVisualizer(field));
        root.Add(new MatchShaker { Board = field });

        var engine = root.Add(BoardContent.Tuned(new M3EngineLine()));
        engine.dependencies = [.. hosts, root];
        engine.match3Container = fitted.Parent!;
        engine.match3ContainerOffset = fitted;
        return engine;
    }

    private static TovariMatchVisualizer CreateVisualizer(Node field) => BoardContent.Tuned(new TovariMatchVisualizer
    {
        EffectsNames = new M3EffectsNames(),
        KitePathBuilder = BoardContent.Tuned(new KitePathBuilderDefault()),
        gravityShiftCurve = TweenPrototypes.GravityShift,
        match3Container = field,
        cellsContainer = field.AddChild("Cells"),
        wallsContainer = field.AddChild("Walls"),
        connectionLineContainer = field.AddChild("Connection Lines"),
        elementsContainer = field.AddChild("Elements"),
        groupDestroyContainer = field.AddChild("Falling Groups"),
        destroyContainer = field.AddChild("Debris"),
        effectsContainer = field.AddChild("Effects"),
        framedEffectsContainer = field.AddChild("Framed Effects"),
        fireflyContainer = field.AddChild("Fireflies"),
    });
}
