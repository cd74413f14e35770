namespace Quillbrook.Board.Prototypes;

/// <summary>The shipped board: its tuning from <c>content/config/Board</c> and every family of prototypes.</summary>
public static class BoardContent
{
    /// <summary>Also registers the named prototypes with the board's pool.</summary>
    public static M3BoardConfig CreateConfig()
    {
        var config = Tuned(new M3BoardConfig());
        config.Timings = Tuned(new M3BoardTimingsConfig());
        config.ElementsConfig = Tuned(new M3ElementsConfig());
        config.ElementsConfig.Colors = Tuned(new ColorsConfig());
        config.TweenFactories = TweenPrototypes.Create();

        var kit = new BoardKit(config, new M3EffectsNames(), ViewPool.Shared);
        MarblePrototypes.Register(kit);
        BonusPrototypes.Register(kit);
        ObstaclePrototypes.Register(kit);
        CoverPrototypes.Register(kit);
        CellPrototypes.Register(kit);
        CellBlockerPrototypes.Register(kit);
        DestroyPrototypes.Register(kit);
        EffectPrototypes.Register(kit);
        OverlayPrototypes.Register(kit);
        ComboPrototypes.Register(kit);
        return config;
    }

    /// <summary>
    /// Reads every tuning file of the board, of its engine and visualiser, and the guide's steps, and keeps none of it.
    /// It makes no node or component, so any thread may call it.
    /// </summary>
    /// <exception cref="ContentException">One of them cannot be read.</exception>
    public static void ReadAll()
    {
        Tuned(new M3BoardConfig());
        Tuned(new M3BoardTimingsConfig());
        Tuned(new M3ElementsConfig());
        Tuned(new ColorsConfig());
        Tuned(new KitePathBuilderDefault());

        // Components, which only the main thread makes: their values are read into the types of their members.
        Content.CheckMembers($"config/Board/{nameof(M3EngineLine)}", typeof(M3EngineLine));
        Content.CheckMembers($"config/Board/{nameof(TovariMatchVisualizer)}", typeof(TovariMatchVisualizer));
        Visual.Tutorial.Prototypes.TutorialPrototypes.LoadTutorials();
        Content.ReadJson<TutorialStyle>(Visual.Tutorial.Prototypes.TutorialPrototypes.StylePath);
    }

    /// <summary>Sets whatever the file named after the object's class mentions.</summary>
    public static T Tuned<T>(T target)
        where T : class
    {
        Content.Populate($"config/Board/{typeof(T).Name}", target);
        return target;
    }
}
